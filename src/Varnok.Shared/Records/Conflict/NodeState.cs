using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>One node of a team event's map.</summary>
[MessagePackObject]
public class NodeState
{
    [Key(0)] public int Id;
    [Key(1)] public string? GameMode;
    [Key(2)] public string? GameMap;
    [Key(3)] public string? BaseForTeam;
    [Key(4)] public int WinPoints;
    [Key(5)] public int LosePoints;
    [Key(6)] public int NeutralThreshold;
    [Key(7)] public int CaptureThreshold;
    [Key(8)] public int CaptureBonus;
    [Key(9)] public int CaptureLimit;
    [Key(10)] public int ResultPoints;
    [Key(11)] public float SupportBonus;
    [Key(12)] public float BattleBonus;
    [Key(13)] public float RewardBonus;
    [Key(14)] public string? ContentBonus;

    /// <summary>Across the map picture, from -1 to 1.</summary>
    [Key(15)] public float PositionX;

    /// <summary>Along the map picture's height, from -1 to 1.</summary>
    [Key(16)] public float PositionY;

    [Key(17)] public int[]? LinkedNodes;
    [Key(18)] public NodeStatus NodeStatus;
    [Key(19)] public Dictionary<string, int>? TeamPoints;
    [Key(20)] public string? Owner;
    [Key(21)] public string? PointOfInterestId;
}
