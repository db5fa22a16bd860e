using System.Text;

namespace Tessel.Platform;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="WriteAllBytes"/>
    public static void WriteAllText(string path, string text, bool isSecret = false) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), isSecret);

    /// <param name="isSecret">Keeps the file from other users. On Windows the folder's rights decide that.</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool isSecret = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isSecret && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draftPath = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var draft = new FileStream(draftPath, options))
            {
                draft.Write(bytes);
                draft.Flush(flushToDisk: true);
            }

            File.Move(draftPath, path, overwrite: true);
        }
        finally
        {
            File.Delete(draftPath);
        }
    }
}
