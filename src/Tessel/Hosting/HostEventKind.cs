namespace Tessel.Hosting;

/// <summary>The kinds of <see cref="HostEvent"/>.</summary>
public enum HostEventKind
{
    PointerMoved,

    /// <summary>The primary mouse button or a finger went down.</summary>
    PointerPressed,
    PointerReleased,

    /// <summary>The pointer left the window.</summary>
    PointerLeft,
    Wheel,
    KeyPressed,
    KeyReleased,

    /// <summary>Finished text, which also ends any composition.</summary>
    TextEntered,

    /// <summary>The unfinished text of an input method changed; empty when it was given up.</summary>
    TextComposing,

    /// <summary>The surface has a new size or has lost its picture.</summary>
    SurfaceChanged,
    Minimized,
    Restored,
    FocusGained,
    FocusLost,
    CloseRequested,
}
