using Microsoft.Data.Sqlite;

namespace Ferrowick.Server.Storage;

/// <summary>The server's SQLite file. Statements run in <see cref="TransactAsync"/>, one caller at a time.</summary>
/// <remarks>
/// All calls share this turn, so what runs inside it is only the work of the disk, and waiting for it takes no thread:
/// the threads are left to the calls that have work.
/// </remarks>
internal sealed class Database : IDisposable
{
    // A score's id grows with every new best, which makes it the order in which equal scores were reached.
    // The rank index holds whole rows, so a top list is a few neighbouring pages on a board of any size.
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS players (
            short_id INTEGER PRIMARY KEY,
            id BLOB NOT NULL UNIQUE,
            device_hash BLOB NOT NULL UNIQUE,
            session_hash BLOB NOT NULL,
            profile BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (
            id INTEGER PRIMARY KEY,
            board TEXT NOT NULL,
            player BLOB NOT NULL,
            score INTEGER NOT NULL,
            name TEXT,
            social_id TEXT,
            UNIQUE (board, player));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, score DESC, id, player, name, social_id);
        CREATE INDEX IF NOT EXISTS scores_by_social_id ON scores (board, social_id) WHERE social_id IS NOT NULL;
        COMMIT;
        """;

    private readonly SemaphoreSlim _turn = new(1, 1);
    private readonly SqliteConnection _connection;

    private Database(string path) =>
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>Opens the folder's database, making both if they are missing.</summary>
    /// <exception cref="IOException">The file cannot be used; it is left as it is.</exception>
    public static Database Open(string directory)
    {
        var path = Path.Combine(directory, "server.db");
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(directory);
            database._connection.Open();
            database.Execute(Setup);
            return database;
        }
        catch (Exception error)
        {
            database.Dispose();
            throw new IOException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Commits what the work wrote to disk, or, if it throws, none of it.</summary>
    public async Task<T> TransactAsync<T>(Func<T> work)
    {
        await _turn.WaitAsync();
        try
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <param name="arguments">The values of ?1, ?2 and so on.</param>
    /// <returns>How many rows the statement changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = Bind(sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <param name="arguments">The values of ?1, ?2 and so on.</param>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> arguments)
    {
        using var command = Bind(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>Waits for the transaction under way, if any, and closes the file; later ones fail.</summary>
    public void Dispose()
    {
        _turn.Wait();
        _connection.Dispose();
        _turn.Release();
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }
}
