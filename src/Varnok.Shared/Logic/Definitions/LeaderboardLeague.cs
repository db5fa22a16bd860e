namespace VarnokLib.SharedLogic.Modules;

/// <summary>A league; the page lists them in ascending order.</summary>
public sealed class LeaderboardLeague
{
    public string Id = null!;

    /// <summary>The points at which the player leaves this league upward.</summary>
    public int HonorPoints;

    public string Name = null!;
    public float Coeff;

    /// <summary>The reward given when the league is left.</summary>
    public string? RevenueId;
}
