/*
 * Saves the profile to saveRealtime.bin and its CRC-32 to the preferences, and compares the two
 * when the profile is read. Strings go straight to the preferences. The command log shares the
 * paths, the file helpers and LastWriteFailure with the profile. The container fills the log and
 * preferences fields, so both services must be registered before the constructor runs, as
 * MakeDefaultStorage does. File errors are caught and logged, and a failed write also stays in
 * LastWriteFailure until a later write or transaction call resets it.
 */
using Tessel.Platform;
using TesselDI;
using VarnokLib.ServerShared;

namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>Keeps the command log and the profile in plain files, and the strings in the preferences.</summary>
/// <remarks>Nothing is signed. A wrong CRC-32 in either file deletes them all. For the main thread only.</remarks>
public sealed partial class Storage : IStorage
{
    private const string SaveCrcKey = "SaveCRC";
    /// <summary>
    /// A stored 0 means that there is no checksum to compare with, so ReadProfile accepts the file
    /// as it is.
    /// </summary>
    private const int UncheckedCrc = 0;
    private const string LogTag = "SaveSystem";

    // A read stops at the first record that starts here or later, which keeps a batch to about this size.
    private const int MaxBytesPerRequest = 10240;
    private const string NoTransactions = "FileSystemStorage.Storage doesn't support transactions";

    [Dependency] private ILog _log = null!;
    [Dependency] private IPrefsStore _prefsStore = null!;

    private readonly string _savePath;

    /// <summary>
    /// The log's length when the transaction began; null when there is nothing to roll back to.
    /// </summary>
    private long? _logLengthAtBegin;

    public Storage(string savePath)
    {
        ContainerHolder.Container.BuildUp(this);
        _savePath = savePath;
    }

    public string DiskLogPath => Path.Combine(_savePath, "commands.bin");

    public string SavePath => Path.Combine(_savePath, "saveRealtime.bin");

    public string SavePathBak => SavePath + ".bak";

    public string JsonSavePath => Path.Combine(_savePath, "saveRealtime.json");

    public Exception? LastWriteFailure { get; private set; }

    public byte[]? UserProfile
    {
        get => ReadProfile();
        set => SaveSerializedStateOnDisk(value);
    }

    public bool IsStorageEmpty => !File.Exists(SavePath);

    public bool IsUserProfileCorrupted => false;

    /// <summary>A storage in the application's data folder that uses the engine's log and preferences.</summary>
    public static Storage MakeDefaultStorage()
    {
        ContainerHolder.Container
            .RegisterInstance<ILog>(new TesselLog())
            .RegisterInstance<IPrefsStore>(new TesselPrefsStore());
        return new Storage(Application.DataFolder);
    }

    /// <summary>Replaces the profile and keeps the old one as a backup. Null writes nothing.</summary>
    public void SaveSerializedStateOnDisk(byte[]? data)
    {
        LastWriteFailure = null;
        if (data is null)
            return;

        // The old checksum fits the old file, so this is what goes back if a step below fails.
        var crc = _prefsStore.GetInt(SaveCrcKey, UncheckedCrc);
        try
        {
            if (File.Exists(SavePath))
                File.Copy(SavePath, SavePathBak, overwrite: true);

            // The file and its checksum cannot change in one step. A crash in between must not look like damage.
            _prefsStore.SetInt(SaveCrcKey, UncheckedCrc);
            // The 0 has to be saved before the file changes. Otherwise a crash after the write
            // would leave the new file beside the old checksum, and the next read would delete
            // everything.
            if (!_prefsStore.Save())
                throw PreferencesNotSaved();

            AtomicFile.WriteAllBytes(SavePath, data);
            crc = CrcOf(data);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _log.LogWarning("Error writing save: " + exception.Message);
            LastWriteFailure = exception;
        }

        // Reached after success and failure alike, with the new checksum or the old one. If this
        // last save is lost after a successful write, the 0 saved earlier still lets the profile
        // load.
        _prefsStore.SetInt(SaveCrcKey, crc);
        _prefsStore.Save();
    }

    public void SetString(string key, string? val)
    {
        _prefsStore.SetString(key, val);
        LastWriteFailure = _prefsStore.Save() ? null : PreferencesNotSaved();
    }

    public string? GetString(string key, string? defaultValue = null) => _prefsStore.GetString(key, defaultValue);

    public bool IsStringCorrupted(string key) => false;

    public void Dispose()
    {
    }

    /// <summary>
    /// The preferences hold signed integers, so the bits are reinterpreted: a CRC of 0xFFFFFFFF is
    /// stored as -1.
    /// </summary>
    private static int CrcOf(byte[] bytes) => unchecked((int)Crc32.Compute(bytes));

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// An IOException, so that IsFileError matches it and a failed save of the preferences is
    /// handled like a failed file write.
    /// </summary>
    private static IOException PreferencesNotSaved() => new("The preferences could not be saved.");

    private static void TryDeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private byte[]? ReadProfile()
    {
        if (IsStorageEmpty)
            return null;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(SavePath);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _log.ServerLogError(
                LogTag, "FileSystemStorage.Storage: can't read UserProfile bytes from file, returning null");
            // The file is kept, because a failed read says nothing about its content.
            return null;
        }

        var storedCrc = _prefsStore.GetInt(SaveCrcKey, UncheckedCrc);
        if (storedCrc == UncheckedCrc || storedCrc == CrcOf(bytes))
            return bytes;

        _log.ServerLogError(LogTag, "FileSystemStorage.Storage: file with UserProfile has wrong CRC, returning null!");
        // The checksum can stay behind: without a profile file nothing is compared with it, and
        // the next successful save replaces it.
        RemoveCachedFiles();
        return null;
    }

    private void RemoveCachedFiles()
    {
        foreach (var path in (string[])[DiskLogPath, SavePath, SavePathBak, JsonSavePath])
        {
            // Each file has its own try, so that one that cannot be deleted does not keep the
            // others.
            try
            {
                TryDeleteFile(path);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                _log.LogWarning($"Can't delete {path}: {exception.Message}");
            }
        }
    }

    private long FileSize(string path)
    {
        try
        {
            // The result 0 stands for a missing file as well as an empty one, and the catch below
            // adds a file whose size cannot be read.
            return File.Exists(path) ? new FileInfo(path).Length : 0;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _log.ServerLogError(
                LogTag, $"Can't get file size from {path} exception: {exception.Message} {exception.StackTrace}");
            return 0;
        }
    }
}
