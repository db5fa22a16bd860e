using MessagePack;

namespace S;

/// <summary>Rows of a board, best first.</summary>
[MessagePackObject(AllowPrivate = true)]
public class LeaderboardGetRankTopResponse
{
    [Key(1)] public List<LeaderboardRecord>? Records;

    public LeaderboardGetRankTopResponse() => Records = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal LeaderboardGetRankTopResponse(List<LeaderboardRecord>? records) => Records = records;
}

/// <summary>The rows of one chunk of a board, best first.</summary>
[MessagePackObject(AllowPrivate = true)]
public class LeaderboardGetRankTopChunkResponse
{
    [Key(1)] public List<LeaderboardRecord>? Records;

    public LeaderboardGetRankTopChunkResponse() => Records = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal LeaderboardGetRankTopChunkResponse(List<LeaderboardRecord>? records) => Records = records;
}

/// <summary>The player's place on a board, without the row.</summary>
[MessagePackObject]
public class LeaderboardGetRankResponse
{
    [Key(1)] public int Rank;
    [Key(2)] public bool UserFound;
}

/// <summary>The current season.</summary>
[MessagePackObject]
public class LeaderboardGetSeasonInfoResponse
{
    [Key(1)] public string? SeasonId;
    [Key(2)] public int SeasonIndex;

    /// <summary>When the season ends, in UTC ticks.</summary>
    [Key(3)] public long SeasonEndTimestamp;
}
