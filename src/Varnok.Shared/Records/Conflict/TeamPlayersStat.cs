using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>The numbers of players and generals in each team, in the order of the teams.</summary>
[MessagePackObject]
public class TeamPlayersStat
{
    [Key(0)] public string? ConflictId;
    [Key(1)] public string[]? Teams;
    [Key(2)] public int[]? PlayersCount;
    [Key(3)] public int[]? GeneralsCount;
}
