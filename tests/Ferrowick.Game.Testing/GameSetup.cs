using Ferrowick.Game.Configuration;

namespace Ferrowick.Game.Testing;

/// <summary>Where the player's state is kept.</summary>
public enum SyncMode
{
    /// <summary>On the device and on the server, as shipped.</summary>
    Offline,

    /// <summary>On the server only.</summary>
    Online,

    /// <summary>On the device only.</summary>
    Local,
}

/// <summary>How a <see cref="TestGame"/> is started. The defaults are those of a start without options.</summary>
internal sealed record GameSetup
{
    public SyncMode Mode { get; init; }

    /// <summary>By default a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The API of a server to play against. By default the game has its own, in its data folder.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The clock of the device and of the game's own server. By default it is a day of time attack.</summary>
    public DateTime StartsAt { get; init; } = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc);

    public string Language { get; init; } = "en-US";

    public (int Width, int Height) Size { get; init; } = (540, 960);

    public int Seed { get; init; } = 1;

    /// <summary>Changes the shipped configuration.</summary>
    public Action<FerrowickConfig>? Configure { get; init; }
}
