using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>A set of bonuses that can be deployed on a node.</summary>
[MessagePackObject]
public class PointOfInterest
{
    [Key(0)] public string? Id;

    /// <summary>The node it stands on; 0 or less while it is not placed.</summary>
    [Key(1)] public int NodeId;

    /// <summary>The team that may use it; empty or null for any team.</summary>
    [Key(2)] public string? OwnerTeam;

    [Key(3)] public TimeSpan BonusTime;
    [Key(4)] public TimeSpan DeployCooldown;
    [Key(5)] public DateTime BonusExpiryDate;
    [Key(6)] public DateTime NextDeploy;

    /// <summary>The general level needed to deploy it; 0 or less for any player.</summary>
    [Key(7)] public int GeneralLevel;

    [Key(8)] public bool Auto;
    [Key(9)] public PointOfInterestBonus[]? Bonuses;
    [Key(10)] public string? Type;
}
