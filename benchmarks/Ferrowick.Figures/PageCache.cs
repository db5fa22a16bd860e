using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ferrowick.Figures;

/// <summary>
/// The system's cache of what files hold. How a file came into it changes how much of a program that maps the file
/// counts as resident: the assemblies of a build that has just been published count for nearly a megabyte more than
/// the same files read from the disk. Dropping each build's files before it is measured has every build read them from
/// the disk alike, however long ago it was published.
/// </summary>
internal static partial class PageCache
{
    private const int DontNeed = 4;

    /// <summary>Drops from the cache what the files in the folder and below hold.</summary>
    public static void Drop(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            using var file = File.OpenHandle(path);

            // What is still to be written stays cached until it has been.
            _ = FlushData(file);
            _ = Advise(file, offset: 0, length: 0, DontNeed);
        }
    }

    [LibraryImport("libc", EntryPoint = "fdatasync")]
    private static partial int FlushData(SafeFileHandle file);

    [LibraryImport("libc", EntryPoint = "posix_fadvise")]
    private static partial int Advise(SafeFileHandle file, long offset, long length, int advice);
}
