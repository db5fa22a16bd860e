using MessagePack;

namespace S;

/// <summary>One row of a board.</summary>
[MessagePackObject]
public class LeaderboardRecord
{
    /// <summary>The place on the board, counted from 0.</summary>
    [Key(1)] public int Rank;

    [Key(2)] public string? Name;
    [Key(3)] public int Score;
    [Key(4)] public byte[]? UserId;
    [Key(5)] public string? FacebookId;
}
