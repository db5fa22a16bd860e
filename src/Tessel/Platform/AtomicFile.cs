using System.Text;

namespace Tessel.Platform;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draftPath = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var draft = File.Create(draftPath))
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
