using Microsoft.Data.Sqlite;

namespace Varnok.Testing;

/// <summary>Reaches into a database behind its owner's back, and leaves no handle open.</summary>
public static class SqliteFile
{
    /// <summary>Runs statements and returns the first value they yield.</summary>
    public static object? Run(string path, string sql)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
