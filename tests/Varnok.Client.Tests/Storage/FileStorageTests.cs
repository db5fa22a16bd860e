/*
 * Tests the storage that keeps the profile and the command log as plain files, mainly with damaged
 * files and failed writes. Each test starts from two profile writes made by the constructor, so
 * the save holds [2] and its backup [1]. The tests then edit the files directly or limit the saves
 * of ScriptedPreferences, where the profile's checksum is kept. RecordingLog collects the messages
 * that tell one kind of failure from another.
 */
using Tessel.Testing;
using TesselDI;
using VarnokLib.SaveSystem.FileSystemStorage;
using static Varnok.Client.Tests.Storage.StorageContractTests;
using FileStorage = VarnokLib.SaveSystem.FileSystemStorage.Storage;

namespace Varnok.Client.Tests.Storage;

public sealed class FileStorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly ScriptedPreferences _preferences = new();
    private readonly FileStorage _storage;

    public FileStorageTests()
    {
        // The log and the preferences are registered before the storage is created, so that it can
        // find them in the container.
        ContainerHolder.Container.RegisterInstance<ILog>(_log).RegisterInstance<IPrefsStore>(_preferences);
        _storage = new FileStorage(_folder.Path);
        _storage.UserProfile = [1];
        _storage.UserProfile = [2];
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each record carries 1024 bytes of data plus its other fields, so the tenth is the first to
    /// pass 10 KiB and reading stops there. Serial 12 is in the log but out of reach, so removing 1
    /// to 12 removes nothing. Once 1 to 10 are gone, 11 and 12 can be read.
    /// </summary>
    [FreshFact]
    public void ALongLogIsReadTenKibibytesAtATime()
    {
        var random = new Random(1);
        for (var serial = 1; serial <= 12; serial++)
        {
            var command = Numbered(serial, dataLength: 1024);
            command.Hash = null;
            random.NextBytes(command.SerializedCommandData!);
            _storage.AddCommand(command);
        }

        Assert.Equal(10, _storage.LastCommandSerial);
        Assert.Equal(0, _storage.RemoveCommandsRange(1, 12));
        Assert.Contains("Can't find command with serialTo = 12", _log.Lines);
        Assert.Equal(10, _storage.RemoveCommandsRange(1, 10));
        // The hash was written as null and comes back as 0.
        Assert.Equal([(11, 0), (12, 0)], _storage.GetCommands(1, 12).Select(read => (read.SerialNumber, read.Hash)));
    }

    [FreshFact]
    public void AWrongChecksumInTheLogDeletesEveryFile()
    {
        _storage.AddCommand(Numbered(1));
        _storage.AddCommand(Numbered(2));
        var bytes = File.ReadAllBytes(_storage.DiskLogPath);
        // Flips a single bit near the end of the second record. The first is still returned, but
        // the profile and its backup are deleted along with the log.
        bytes[^6] ^= 1;
        File.WriteAllBytes(_storage.DiskLogPath, bytes);

        Assert.Equal([1], SerialsIn(_storage));
        Assert.Empty(Directory.GetFiles(_folder.Path));
        const string Broken = "Broken command in log, wrong CRC ";
        Assert.Contains(_log.Lines, line => line.StartsWith(Broken, StringComparison.Ordinal));
    }

    [FreshTheory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void ALengthThatCannotBeIsAReadFailure(int length)
    {
        _storage.AddCommand(Numbered(1));
        // Appends a length and eight more bytes. Even 5 is refused, though eight bytes follow, and
        // the largest int must not overflow the check.
        File.AppendAllBytes(_storage.DiskLogPath, [.. BitConverter.GetBytes(length), .. new byte[8]]);

        Assert.Equal([1], SerialsIn(_storage));
        Assert.EndsWith($"A record of {length} bytes does not fit into the file.", _log.Lines[^1]);
        // Unlike a wrong checksum, an impossible length leaves the files in place.
        Assert.Equal([2], _storage.UserProfile);
    }

    [FreshFact]
    public void AnEditedProfileDeletesEveryFileUnlessNoChecksumIsKnown()
    {
        Assert.Equal([1], File.ReadAllBytes(_storage.SavePathBak));
        File.WriteAllBytes(_storage.SavePath, [9]);
        Assert.Null(_storage.UserProfile);
        Assert.Empty(Directory.GetFiles(_folder.Path));

        File.WriteAllBytes(_storage.SavePath, [9]);
        // A stored checksum of 0 counts as none known, so the same edited bytes that were rejected
        // above are now accepted.
        _preferences.SetInt("SaveCRC", 0);
        Assert.Equal([9], _storage.UserProfile);
    }

    [FreshFact]
    public void AProfileThatCannotBeOpenedIsReportedAndKept()
    {
        // The exclusive handle makes opening fail. That must not look like an empty storage, or a
        // saved game would pass for a new one.
        using (File.Open(_storage.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(_storage.UserProfile);
            Assert.False(_storage.IsStorageEmpty);
            Assert.Contains("can't read UserProfile bytes from file", _log.Lines[^1]);
        }

        Assert.Equal([2], _storage.UserProfile);
    }

    /// <summary>
    /// The write fails either because the preferences refuse to save or because a directory stands
    /// where the backup file should go.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteLeavesThePreviousProfile(bool failsInPreferences)
    {
        if (failsInPreferences)
        {
            _preferences.SavesLeft = 0;
        }
        else
        {
            File.Delete(_storage.SavePathBak);
            Directory.CreateDirectory(_storage.SavePathBak);
        }

        _storage.UserProfile = [3];

        Assert.NotNull(_storage.LastWriteFailure);
        Assert.Equal([2], _storage.UserProfile);
        // The checksum must not be left at 0, since that would switch off the check of the
        // profile.
        Assert.NotEqual(0, _preferences.GetInt("SaveCRC", 0));
    }

    [FreshFact]
    public void AKillBetweenTheFileAndItsChecksumCostsNothing()
    {
        // Lets one save of the preferences through; later ones return false, and ForgetUnsaved
        // then drops their values as a kill would. The new profile must still match a checksum
        // that was saved.
        _preferences.SavesLeft = 1;
        _storage.UserProfile = [3];
        _preferences.ForgetUnsaved();

        Assert.Equal([3], _storage.UserProfile);
    }

    /// <summary>
    /// Puts messages of all levels into one list in the order they arrive, so a test can look at
    /// the last one. Tags are dropped.
    /// </summary>
    private sealed class RecordingLog : ILog
    {
        public List<string> Lines { get; } = [];

        public void LogWarning(string message) => Lines.Add(message);

        public void LogError(string message) => Lines.Add(message);

        public void Log(string message) => Lines.Add(message);

        public void ServerLogError(string tag, string message) => Lines.Add(message);

        public void ServerLogInfo(string tag, string message) => Lines.Add(message);
    }

    /// <summary>
    /// Keeps current and saved values apart, like preferences that reach the disk only on Save.
    /// Reads see the current values, saved or not.
    /// </summary>
    private sealed class ScriptedPreferences : IPrefsStore
    {
        private Dictionary<string, int> _current = [];
        private Dictionary<string, int> _saved = [];

        public int SavesLeft { get; set; } = int.MaxValue;

        /// <summary>
        /// The string calls throw, so a storage that started to use them would fail these tests at
        /// once.
        /// </summary>
        public void SetString(string key, string? val) => throw new NotSupportedException();

        public string? GetString(string key, string? defaultValue) => throw new NotSupportedException();

        public void SetInt(string key, int val) => _current[key] = val;

        public int GetInt(string key, int defaultValue) => _current.GetValueOrDefault(key, defaultValue);

        public bool Save()
        {
            // The count also falls on refused saves. With SavesLeft at 1, the first Save succeeds
            // and the next returns false.
            if (SavesLeft-- <= 0)
                return false;

            // Copies the dictionary; sharing it would let later SetInt calls count as saved.
            _saved = new(_current);
            return true;
        }

        public void ForgetUnsaved() => _current = new(_saved);
    }
}
