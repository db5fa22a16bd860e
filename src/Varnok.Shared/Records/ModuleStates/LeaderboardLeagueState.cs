using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The player's standing in the leagues.</summary>
[MessagePackObject]
public class LeaderboardLeagueState
{
    [Key(0)] public int HonorPoints;
    [Key(1)] public int LeagueIndex;
}
