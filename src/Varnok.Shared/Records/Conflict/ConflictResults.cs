using MessagePack;

namespace S;

/// <summary>How a team event ended for one player.</summary>
[MessagePackObject]
public class ConflictResult
{
    [Key(0)] public string? ConflictId;
    [Key(1)] public string? WinnerTeam;
    [Key(2)] public string? MyTeam;
    [Key(3)] public int MyPlace;
    [Key(4)] public int MySector;
    [Key(5)] public List<ConflictResultPoints>? ResultPoints;
    [Key(6)] public string? TeamRewardId;
    [Key(7)] public string? LeaderboardRewardId;
}

/// <summary>One team's points at the end of a team event.</summary>
[MessagePackObject]
public class ConflictResultPoints
{
    [Key(0)] public string? Team;
    [Key(1)] public int Points;
}
