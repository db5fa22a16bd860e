/*
 * Puts its own handler in place of Xlib's, so that an error about the watched window is remembered
 * instead of ending the process. Start is called once the window exists, and TakeLoss lets the
 * event loop learn of the loss a single time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessel.Sdl;

/// <summary>Notices when another program destroys the window, which Xlib would answer by exiting at once.</summary>
internal static unsafe partial class X11WindowWatch
{
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _previousHandler;
    private static nuint _windowId;
    private static bool _isWindowGone;
    private static bool _isLossTaken;

    public static void Start(nuint windowId)
    {
        _windowId = windowId;
        _previousHandler = XSetErrorHandler(&Handle);
    }

    /// <summary>True once, after the window has gone.</summary>
    public static bool TakeLoss() => _isWindowGone && !Interlocked.Exchange(ref _isLossTaken, true);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Handle(nint display, ErrorEvent* error)
    {
        const byte badWindow = 3;
        const byte badDrawable = 9;

        // The flag stays set, so after the loss later errors of other kinds are swallowed too.
        // Before it, they go to the previous handler.
        _isWindowGone |= error->ResourceId == _windowId && error->Code is badWindow or badDrawable;
        return _isWindowGone ? 0 : _previousHandler(display, error);
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    /// <summary>
    /// Xlib fills this memory, so the order and sizes of the fields must match the start of its
    /// XErrorEvent.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct ErrorEvent(int Type, nint Display, nuint ResourceId, nuint Serial, byte Code);
}
