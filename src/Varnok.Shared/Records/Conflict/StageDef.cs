using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>One stage of a team event's schedule.</summary>
[MessagePackObject]
public class StageDef
{
    [Key(0)] public StageType Id;
    [Key(1)] public TimeSpan Period;
}
