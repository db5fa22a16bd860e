using Varnok.Testing;

namespace Varnok.Client.Tests.Storage;

/// <summary>Reaches into the database of a data folder behind the game's back.</summary>
public sealed class SaveFile(string dataFolder)
{
    public string Path { get; } = System.IO.Path.Combine(dataFolder, "database.sqlite");

    /// <summary>Runs statements and returns the first value they yield.</summary>
    public object? Run(string sql) => SqliteFile.Run(Path, sql);

    /// <summary>Makes every insert fail. With "rollback", that also ends the transaction, as a full disk can.</summary>
    public void BreakWritesTo(string table, string how = "abort") =>
        Run($"create trigger Broken before insert on {table} begin select raise({how}, 'disk is full'); end");

    public void Mend() => Run("drop trigger Broken");
}
