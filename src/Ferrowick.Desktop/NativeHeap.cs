using System.Runtime.InteropServices;

namespace Ferrowick.Desktop;

/// <summary>The C library's heap, from which the runtime and the window, drawing, text and sound libraries allocate.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Gives back to the system the free memory of each arena of the heap: what the start has freed stays with the
    /// process otherwise, as no steady frame allocates enough to reuse it.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
