using MessagePack;

namespace S;

/// <summary>One player's league entry.</summary>
[MessagePackObject]
public class LeaguePlayerInfo
{
    [Key(1)] public Guid PlayerId;
    [Key(2)] public string? FacebookId;
    [Key(3)] public long Score;
    [Key(4)] public int Season;
    [Key(5)] public int LeagueLevel;
    [Key(6)] public Guid DivisionId;
    [Key(7)] public List<SeasonEndInfo>? UnclaimedRewards;
    [Key(8)] public string? Name;
    [Key(9)] public bool IsBot;
    [Key(10)] public long BestScore;
}
