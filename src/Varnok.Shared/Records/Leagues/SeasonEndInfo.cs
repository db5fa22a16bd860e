using MessagePack;

namespace S;

/// <summary>A player's result of one ended league season.</summary>
[MessagePackObject]
public class SeasonEndInfo
{
    [Key(0)] public int Season;
    [Key(1)] public int GlobalPlace;
    [Key(2)] public int LeaguePlace;
    [Key(3)] public int DivisionPlace;
    [Key(4)] public int LeagueLevel;
    [Key(5)] public int LeagueChange;
    [Key(6)] public long Score;
}
