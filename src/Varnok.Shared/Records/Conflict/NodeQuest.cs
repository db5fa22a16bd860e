using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>The definition of a quest in a team event.</summary>
[MessagePackObject]
public class NodeQuest
{
    [Key(0)] public string? Id;
    [Key(1)] public int QuestLevel;
    [Key(2)] public string? ClientType;
    [Key(3)] public bool Auto;
    [Key(4)] public TimeSpan ActiveTime;
    [Key(5)] public TimeSpan DeployCooldown;
    [Key(6)] public string? RewardId;

    /// <summary>Its weight among the quests of its level.</summary>
    [Key(7)] public int Weight;
}
