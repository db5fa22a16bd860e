namespace ServerShared.GlobalConflict;

/// <summary>Who holds a node.</summary>
public enum NodeStatus
{
    Neutral = 0,
    Base = 1,
    Captured = 2,
}

/// <summary>What happens during a stage.</summary>
public enum StageType
{
    Unknown = 0,
    Cooldown = 1,
    Donation = 2,
    Battle = 3,
    Final = 4,
}

/// <summary>How players are put into teams.</summary>
public enum TeamAssignType
{
    None = 0,
    BasicAuto = 1,
}

/// <summary>What the server does with a donation bonus.</summary>
public enum DonationBonusType
{
    Unpecified = 0,
    TeamPointsBuff = 1,
}

/// <summary>What the server does with the bonus of a point of interest.</summary>
public enum PointOfInterestServerLogic
{
    None = 0,
    CaptureInterest = 1,
}

/// <summary>How serious a validator's message is.</summary>
public enum MessageLevel
{
    Error = 0,
    Warning = 1,
}
