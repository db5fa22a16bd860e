using Ferrowick.Floor;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Theme;
using Tessel.Testing;

namespace Ferrowick.Figures;

/// <summary>A published build of the game and the floor, started as a player would start it.</summary>
internal sealed class Build(VirtualScreen screen, string publishFolder) : IDisposable
{
    private readonly Dictionary<ServerMode, TempFolder> _returningPlayers = new()
    {
        [ServerMode.Local] = AgreedPlayer(),
        [ServerMode.Embedded] = AgreedPlayer(),
    };

    /// <summary>A start on a folder of its own: a new player's ends at the agreement, an agreed one's at the menu.</summary>
    public Launch Start(ServerMode mode, TempFolder dataFolder) => Game(mode, dataFolder.Path);

    /// <summary>The start of a player who has agreed and played before, which ends at the menu.</summary>
    public Launch ReturningStart(ServerMode mode) => Game(mode, _returningPlayers[mode].Path);

    /// <summary>Makes the returning players' start-up profiles, as their earlier starts would have.</summary>
    public void WarmUp()
    {
        foreach (var mode in _returningPlayers.Keys)
        {
            using var launch = ReturningStart(mode);
            AwaitProfile();
        }
    }

    /// <summary>Has the next start read this build's files from the disk, as one after a restart would.</summary>
    public void DropFromPageCache() => PageCache.Drop(publishFolder);

    public Launch Floor(bool drawsOnlyOnChange = false) => new(
        screen,
        SlotPicture.SlotColor,
        Executable("Ferrowick.Floor"),
        drawsOnlyOnChange ? ["--on-change"] : []);

    public void Dispose()
    {
        foreach (var folder in _returningPlayers.Values)
            folder.Dispose();
    }

    /// <summary>A data folder in which the terms have been agreed to, and nothing else has happened yet.</summary>
    public static TempFolder AgreedPlayer()
    {
        var folder = new TempFolder();
        var preferences = $$"""{ "{{AgreementPopup.AGREED_KEY}}": 1 }""";
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), preferences);
        return folder;
    }

    // Just after the menu has appeared, the game writes the profile that its next start goes by.
    public static void AwaitProfile() => Thread.Sleep(200);

    // Nothing before the agreement or the menu has the colour of their green buttons.
    private Launch Game(ServerMode mode, string dataFolder) => new(
        screen,
        Colors.Go,
        Executable("Ferrowick.Desktop"),
        mode == ServerMode.Local ? ["--data-dir", dataFolder, "--local"] : ["--data-dir", dataFolder]);

    private string Executable(string project) => Path.Combine(publishFolder, project, "release", project);
}
