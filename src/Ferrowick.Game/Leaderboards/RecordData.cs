using S;

namespace Ferrowick.Game.Leaderboards;

/// <summary>What one row of a board shows. The place counts from 0.</summary>
public readonly record struct RecordData(int score, string? name, int place, bool isMy)
{
    private const int PlayerIdBytes = 16;

    /// <summary>A server's record as a player sees it. One with a malformed id is somebody else's.</summary>
    public static RecordData From(LeaderboardRecord record, Guid playerId) => new(
        record.Score,
        record.Name,
        record.Rank,
        record.UserId is { Length: PlayerIdBytes } id && new Guid(id) == playerId);
}
