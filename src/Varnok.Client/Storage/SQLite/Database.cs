using Microsoft.Data.Sqlite;

namespace VarnokLib.SaveSystem.SQLiteStorage;

/// <summary>A SQLite connection that prepares each statement once. Values bind to ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const int SqliteCorrupt = 11;

    // The wait for another process's lock holds up the frame; this is the shortest that can be set.
    private const int LockTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    public Database(string path) => _connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockTimeoutSeconds }
            .ConnectionString);

    /// <summary>SQLite's own view, which matters because some errors end a transaction by themselves.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    /// <summary>Opens or creates the file. A damaged one is refused before anything is written to it.</summary>
    public void Open()
    {
        _connection.Open();
        if (Scalar("pragma quick_check(1)") is string verdict and not "ok")
            throw new SqliteException(verdict, SqliteCorrupt);

        // A commit then costs one flush to disk, and has survived a power cut once it returns.
        Execute("pragma journal_mode = wal");
        Execute("pragma synchronous = full");
    }

    /// <summary>Runs a statement and returns the number of rows it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteNonQuery();

    public object? Scalar(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteScalar();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var statement in _statements.Values)
            statement.Dispose();
        _statements.Clear();
        _connection.Dispose();
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> values)
    {
        if (!_statements.TryGetValue(sql, out var statement))
        {
            _statements[sql] = statement = _connection.CreateCommand();
            statement.CommandText = sql;
            for (var number = 1; number <= values.Length; number++)
                statement.Parameters.Add(new SqliteParameter { ParameterName = $"?{number}" });
        }

        for (var i = 0; i < values.Length; i++)
            statement.Parameters[i].Value = values[i] ?? DBNull.Value;
        return statement;
    }
}
