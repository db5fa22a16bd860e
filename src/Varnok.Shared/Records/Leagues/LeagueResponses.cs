using MessagePack;

namespace S;

/// <summary>A registered player's league entry and the current league season.</summary>
[MessagePackObject]
public class LeagueRegisterResponse
{
    [Key(0)] public LeaguePlayerInfo? PlayerInfo;
    [Key(1)] public int CurrentSeason;
    [Key(2)] public DateTime SeasonStart;
    [Key(3)] public DateTime SeasonEnd;
}

/// <summary>A league's top rows, best first, and the asking player's place.</summary>
[MessagePackObject]
public class LeagueTopResponse
{
    [Key(0)] public LeaguePlayerInfo[]? Ranks;
    [Key(1)] public int PlayerRank;
}
