using S;
using Tessel.Testing;
using Varnok.Testing;
using VarnokLib.SharedLogic;
using VarnokLib.UniversalSerializer;
using Xunit;

namespace Ferrowick.Game.Testing;

/// <summary>Looks into the databases behind the backs of the game and the server.</summary>
internal static class SavedFiles
{
    private static readonly Lazy<Definitions> Shipped =
        new(() => GameContent.Load(GameContent.DefaultDirectory).Definitions);

    /// <summary>The state of the server's one player; null while it has none.</summary>
    public static SharedLogicCore? PlayerIn(string serverDatabase) =>
        SqliteFile.Run(serverDatabase, "SELECT profile FROM players") is byte[] profile
            ? new(Serializer.Deserialize<UserProfile>(profile)!, Shipped.Value)
            : null;

    public static long BestScoreIn(string serverDatabase) =>
        SqliteFile.Run(serverDatabase, "SELECT max(score) FROM scores") as long? ?? 0;

    /// <summary>Checks a copy of a dead process's database, leaving the original for its owner to recover.</summary>
    /// <returns>The copy's path.</returns>
    public static string CopyIntact(string database, TempFolder scratch)
    {
        var name = Path.GetFileName(database);
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(database)!, name + "*"))
            File.Copy(file, scratch.PathOf(Path.GetFileName(file)));
        Assert.Equal("ok", SqliteFile.Run(scratch.PathOf(name), "PRAGMA integrity_check"));
        return scratch.PathOf(name);
    }
}
