using System.Security.Cryptography;
using System.Text;
using Varnok.Shared.Util;

namespace Ferrowick.Desktop;

/// <summary>A data folder that this process has to itself: two would overwrite each other's save.</summary>
internal sealed class DataFolder : IDisposable
{
    // "Somebody else has the file", as Linux, macOS and Windows put it.
    private static readonly int[] SharingViolations = [11, 35, unchecked((int)0x80070020)];

    // The system releases it however the process ends, so a crash leaves no stale lock.
    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        FullPath = Directory.CreateDirectory(path).FullName;
        _lock = new FileStream(Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    public string FullPath { get; }

    /// <summary>Makes the folder if it is missing, and locks it.</summary>
    /// <exception cref="StartException">The folder cannot be used, or is in use.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException exception) when (SharingViolations.Contains(exception.HResult))
        {
            throw new StartException($"The game is already running on the data folder \"{path}\".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder \"{path}\" cannot be used: {exception.Message}");
        }
    }

    /// <summary>A folder for each mode and server, so that switching between them never overwrites a save.</summary>
    public static string DefaultPath(bool isLocal, Uri? server, bool isSample) => UserData.Folder(
        "Ferrowick",
        isSample ? "samples" : "",
        isLocal ? "local" : server is null ? "default" : NameFor(server));

    public void Dispose() => _lock.Dispose();

    // The host is there for a person to recognise; the hash tells ports and paths apart.
    private static string NameFor(Uri server)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri));
        return $"server-{server.IdnHost.Replace(':', '-')}-{Convert.ToHexStringLower(hash, 0, 4)}";
    }
}
