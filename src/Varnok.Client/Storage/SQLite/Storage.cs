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

    private readonly string _path;
    private readonly Database _connection;
    private bool _isTransactionOpen;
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
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _connection.Open();
            Schema.Prepare(_connection);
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

    public bool IsHaveAnyCommands => _hasCommands ??= _connection.Scalar("select 1 from Command limit 1") is not null;

    public int FirstCommandSerial => (int)NumberOrZero(_connection.Scalar("select min(SerialNumber) from Command"));

    public int LastCommandSerial => (int)NumberOrZero(_connection.Scalar("select max(SerialNumber) from Command"));

    public byte[]? UserProfile
    {
        get => ReadSignedProfile() is { } signed && MessageCoder.CheckSignature(signed)
            ? MessageCoder.GetData(signed)
            : null;
        set
        {
            LastWriteFailure = value is null ? null : _profileReadFailure;
            if (value is null || _profileReadFailure is not null)
                return;

            Write(LogTag, ProfileLogPrefix, "insert or replace into UserProfile (Id, Data) values (1, ?1)",
                MessageCoder.AddSignature(value));
        }
    }

    public bool IsStorageEmpty => UserProfile is null;

    public bool IsUserProfileCorrupted => UserProfile is null;

    public void BeginTransaction()
    {
        if (_isTransactionOpen)
            throw new InvalidOperationException("Cannot begin a transaction while already in a transaction.");

        Write("SQLiteStorage.BeginTransaction", "", "begin immediate");
        _isTransactionOpen = LastWriteFailure is null;
    }

    /// <summary>Ends the open transaction; one that cannot be committed is rolled back.</summary>
    public void Commit()
    {
        if (!_isTransactionOpen)
            return;

        Write("SQLiteStorage.Commit", "", "commit");
        Rollback();
    }

    public void Rollback()
    {
        _isTransactionOpen = false;
        _hasCommands = null;
        try
        {
            if (_connection.IsInTransaction)
                _connection.Execute("rollback");
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException("SQLiteStorage.Rollback", exception.Message);
        }
    }

    public void AddCommand(Command command) => Write(
        LogTag,
        "AddCommand: ",
        """
        insert into Command (SerialNumber, SerializedCommandData, SharedLogicCrc, DefinitionsVersion, Hash, Timestamp)
        values (?1, ?2, ?3, ?4, ?5, ?6)
        """,
        command.SerialNumber,
        command.SerializedCommandData,
        command.SharedLogicCrc,
        command.DefinitionsVersion,
        command.Hash,
        command.Timestamp);

    public List<Command> GetCommands(int serialFrom, int serialTo) => _connection.Query(
        """
        select SerialNumber, SerializedCommandData, SharedLogicCrc, DefinitionsVersion, Hash, Timestamp
        from Command where SerialNumber between ?1 and ?2 order by SerialNumber
        """,
        static row => new Command
        {
            SerialNumber = (int)NumberOrZero(row[0]),
            SerializedCommandData = row[1] as byte[],
            SharedLogicCrc = (uint)NumberOrZero(row[2]),
            DefinitionsVersion = (uint)NumberOrZero(row[3]),
            Hash = (int?)(row[4] as long?),
            Timestamp = NumberOrZero(row[5]),
        },
        serialFrom,
        serialTo);

    public int RemoveCommandsRange(int serialFrom, int serialTo)
    {
        LastWriteFailure = null;

        // These are the bounds that an empty log reports.
        if (serialFrom == 0 && serialTo == 0)
            return 0;

        return Write(LogTag, "RemoveCommand: ", "delete from Command where SerialNumber between ?1 and ?2",
            serialFrom, serialTo);
    }

    public void SetString(string key, string? val)
    {
        LastWriteFailure = null;
        if (GetString(key, "") == val)
            return;

        Write(LogTag, "SetString", "insert or replace into StringPair (Key, Value) values (?1, ?2)",
            key, MessageCoder.SignString(val));
    }

    public string? GetString(string key, string? defaultValue = null)
    {
        try
        {
            var signed = _connection.Scalar("select Value from StringPair where Key = ?1", key) as string;
            return MessageCoder.CheckStringSignature(signed, out var value) ? value : defaultValue;
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException(LogTag, "GetString" + exception.Message);
            return defaultValue;
        }
    }

    public bool IsStringCorrupted(string key) => GetString(key) is null;

    public void Dispose() => _connection.Dispose();

    // A column that was added to an older file holds null in the rows that were there.
    private static long NumberOrZero(object? value) => value as long? ?? 0;

    private byte[]? ReadSignedProfile()
    {
        try
        {
            return _connection.Scalar("select Data from UserProfile where Id = 1") as byte[];
        }
        catch (SqliteException exception)
        {
            _profileReadFailure = new StorageException(_path, exception);
            ServerLog.LogException(LogTag, ProfileLogPrefix + exception.Message);
            OnProfileUnreadable(_profileReadFailure);
            return null;
        }
    }

    /// <summary>Runs a statement and returns the number of rows it changed; 0 after a database error.</summary>
    private int Write(string logTag, string logPrefix, string sql, params ReadOnlySpan<object?> values)
    {
        LastWriteFailure = null;
        _hasCommands = null;
        try
        {
            return _connection.Execute(sql, values);
        }
        catch (SqliteException exception)
        {
            ServerLog.LogException(logTag, logPrefix + exception.Message);
            LastWriteFailure = exception;
            return 0;
        }
    }
}
