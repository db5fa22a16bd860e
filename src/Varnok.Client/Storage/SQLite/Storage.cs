/*
 * Keeps commands, profile and strings as rows of three tables behind one connection, which the
 * constructor opens and Dispose closes. Changes run through Write, which turns a database error
 * into a log entry and LastWriteFailure, so callers look there and not for an exception. The
 * profile and the strings are signed with MessageCoder before they are stored and checked when
 * they are read. Between BeginTransaction and Commit or Rollback, the writes take effect together
 * or not at all.
 */
using Microsoft.Data.Sqlite;
using VarnokLib.ServerLogClient;
using VarnokLib.ServerShared;

namespace VarnokLib.SaveSystem.SQLiteStorage;

/// <summary>Keeps the command log, the signed profile and the signed strings in one SQLite file.</summary>
/// <remarks>For the main thread only. Reading the log throws on a database error; everything else logs it.</remarks>
public sealed partial class Storage : IStorage
{
    private const string LogTag = "Storage";
    private const string ProfileLogPrefix = "UserProfile.set";
    private const int ProfileId = 1;

    /// <summary>
    /// The process-wide instance, kept by the factory that TryRegisterDefaultSqLiteStorage
    /// registers. Opening is tried once: after a failure this stays null and later requests get
    /// null too.
    /// </summary>
    private static Storage? _storage;
    private static bool _wasOpeningTried;

    private readonly string _path;
    private readonly Database _connection;
    private readonly Table<Command> _commands;
    private readonly Table<UserProfile> _profiles;
    private readonly Table<StringPair> _strings;
    /// <summary>
    /// The caller's view of the transaction. SQLite may have ended it already after an error, which
    /// is why Rollback asks the connection.
    /// </summary>
    private bool _isTransactionOpen;
    /// <summary>
    /// Once set it is not cleared, even by a later read that succeeds, and the profile's setter
    /// refuses to write from then on.
    /// </summary>
    private StorageException? _profileReadFailure;

    // Asked for in every frame, and changed only by this object's own writes.
    private bool? _hasCommands;

    /// <summary>Opens the file, creating it and its tables where they are missing.</summary>
    /// <exception cref="StorageException">The file cannot be opened, or is damaged.</exception>
    public Storage(string path)
    {
        _path = Path.GetFullPath(path);
        _connection = new Database(_path);
        try
        {
            // SQLite creates a missing file but not a missing folder.
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _connection.Open();
            // One transaction for the three tables, so that a failure leaves none of them half
            // made. Disposing the connection in the catch abandons it.
            _connection.Execute("begin immediate");
            _commands = Table<Command>.Create(_connection, indexesKey: true);
            _profiles = Table<UserProfile>.Create(_connection, indexesKey: false);
            _strings = Table<StringPair>.Create(_connection, indexesKey: true);
            _connection.Execute("commit");
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            _connection.Dispose();
            throw new StorageException(_path, exception);
        }
    }

    /// <summary>A database error hid the profile, which from now on is protected from being overwritten.</summary>
    public event Action<StorageException> OnProfileUnreadable = delegate { };

    public Exception? LastWriteFailure { get; private set; }

    /// <summary>
    /// The answer is kept until Write or Rollback clears it; no row gives null from Scalar and so
    /// false.
    /// </summary>
    public bool IsHaveAnyCommands => _hasCommands ??= _connection.Scalar("select 1 from Command limit 1") is not null;

    public int FirstCommandSerial => SerialOrZero("select min(SerialNumber) from Command");

    public int LastCommandSerial => SerialOrZero("select max(SerialNumber) from Command");

    public byte[]? UserProfile
    {
        // Null covers a missing row, a database error and a failed signature check. Only the
        // database error blocks later saves.
        get => ReadSignedProfile() is { } signed && MessageCoder.CheckSignature(signed)
            ? MessageCoder.GetData(signed)
            : null;
        set
        {
            // A refused save reports the earlier read failure as its own. Setting null counts as a
            // success that writes nothing.
            LastWriteFailure = value is null ? null : _profileReadFailure;
            if (value is null || _profileReadFailure is not null)
                return;

            var row = new UserProfile { Id = ProfileId, Data = MessageCoder.AddSignature(value) };
            Write(LogTag, ProfileLogPrefix, () => _profiles.InsertOrReplace(row));
        }
    }

    public bool IsStorageEmpty => UserProfile is null;

    public bool IsUserProfileCorrupted => UserProfile is null;

    public void BeginTransaction()
    {
        if (_isTransactionOpen)
            throw new InvalidOperationException("Cannot begin a transaction while already in a transaction.");

        // Immediate takes the write lock now, so a lock held by another process shows up here and
        // not at the first change.
        Write("SQLiteStorage.BeginTransaction", "", () => _connection.Execute("begin immediate"));
        // After a failed begin the flag stays false, so Commit returns at once and leaves
        // LastWriteFailure for the caller.
        _isTransactionOpen = LastWriteFailure is null;
    }

    /// <summary>Ends the open transaction; one that cannot be committed is rolled back.</summary>
    public void Commit()
    {
        if (!_isTransactionOpen)
            return;

        Write("SQLiteStorage.Commit", "", () => _connection.Execute("commit"));
        // After a successful commit SQLite has no transaction left, and this only resets the two
        // fields. After a failed one it undoes the changes. LastWriteFailure keeps the result of
        // the commit either way.
        Rollback();
    }

    public void Rollback()
    {
        _isTransactionOpen = false;
        // The answer may have been cached inside the transaction: a command added and then rolled
        // back would still count.
        _hasCommands = null;
        try
        {
            // A rollback without a transaction is an error in SQLite.
            if (_connection.IsInTransaction)
                _connection.Execute("rollback");
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException("SQLiteStorage.Rollback", exception.Message);
        }
    }

    /// <summary>
    /// Command alone means the row class of this namespace here; SaveSystem.Command is the one that
    /// callers use.
    /// </summary>
    public void AddCommand(SaveSystem.Command command) =>
        Write(LogTag, "AddCommand: ", () => _commands.Insert(Command.Of(command)));

    public List<SaveSystem.Command> GetCommands(int serialFrom, int serialTo) =>
        _commands.FindRange(serialFrom, serialTo).ConvertAll(row => row.ToStored());

    public int RemoveCommandsRange(int serialFrom, int serialTo)
    {
        // Needed for the early return below, which does not reach Write.
        LastWriteFailure = null;

        // These are the bounds that an empty log reports.
        if (serialFrom == 0 && serialTo == 0)
            return 0;

        return Write(LogTag, "RemoveCommand: ", () => _commands.DeleteRange(serialFrom, serialTo));
    }

    public void SetString(string key, string? val)
    {
        LastWriteFailure = null;
        // An unchanged value costs a read but no write and no flush to disk.
        if (GetString(key, "") == val)
            return;

        var row = new StringPair { Key = key, Value = MessageCoder.SignString(val) };
        Write(LogTag, "SetString", () => _strings.InsertOrReplace(row));
    }

    public string? GetString(string key, string? defaultValue = null)
    {
        try
        {
            // The default replaces a value that fails the signature check, and in the catch below
            // one that cannot be read.
            return MessageCoder.CheckStringSignature(_strings.Find(key)?.Value, out var value) ? value : defaultValue;
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException(LogTag, "GetString" + exception.Message);
            return defaultValue;
        }
    }

    public bool IsStringCorrupted(string key) => GetString(key) is null;

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// On an empty table, min and max give one row with a null, which arrives as DBNull; the cast
    /// turns that into null and then 0. A serial of 7 arrives as a long and is narrowed to int.
    /// </summary>
    private int SerialOrZero(string sql) => (int)(_connection.Scalar(sql) as long? ?? 0);

    private byte[]? ReadSignedProfile()
    {
        try
        {
            return _profiles.Find(ProfileId)?.Data;
        }
        catch (SqliteException exception)
        {
            // Set before the event is raised, so that a handler that saves the profile is already
            // refused.
            _profileReadFailure = new StorageException(_path, exception);
            ServerLog.LogException(LogTag, ProfileLogPrefix + exception.Message);
            OnProfileUnreadable(_profileReadFailure);
            return null;
        }
    }

    /// <summary>Runs a statement and returns the number of rows it changed; 0 after a database error.</summary>
    private int Write(string logTag, string logPrefix, Func<int> statement)
    {
        LastWriteFailure = null;
        // Cleared before the statement runs, so that a failed write also leads to a fresh query.
        _hasCommands = null;
        try
        {
            return statement();
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException(logTag, logPrefix + exception.Message);
            LastWriteFailure = exception;
            // This 0 looks like a statement that changed no rows; LastWriteFailure tells them
            // apart.
            return 0;
        }
    }
}
