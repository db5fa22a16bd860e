using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>One bonus of a point of interest.</summary>
[MessagePackObject]
public class PointOfInterestBonus
{
    [Key(0)] public string? ClientType;
    [Key(1)] public PointOfInterestServerLogic ServerType;
    [Key(2)] public decimal Value;
}

/// <summary>A bonus that a donation level grants to a team or a player.</summary>
[MessagePackObject]
public class DonationBonus
{
    [Key(0)] public string? ClientType;
    [Key(1)] public DonationBonusType ServerType;
    [Key(2)] public bool Team;
    [Key(3)] public decimal Value;
    [Key(4)] public int Level;
}

/// <summary>The threshold of one donation level of a team or a player.</summary>
[MessagePackObject]
public class DonationBonusLevels
{
    [Key(0)] public int Level;
    [Key(1)] public bool Team;
    [Key(2)] public int Threshold;
}
