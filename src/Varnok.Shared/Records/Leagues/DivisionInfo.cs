using MessagePack;

namespace S;

/// <summary>One division of a league level.</summary>
[MessagePackObject]
public class DivisionInfo
{
    [Key(0)] public Guid Id;
    [Key(1)] public int LeagueLevel;
    [Key(2)] public int Population;
    [Key(3)] public int Season;
    [Key(4)] public int BotsCount;
}
