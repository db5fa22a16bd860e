using Ferrowick.Server.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using S;

namespace Ferrowick.Server.Boards;

/// <summary>The rows of all boards: one for each player, best first, and of equal scores the earlier first.</summary>
internal sealed class BoardStore(Database database)
{
    private const string Columns = "name, score, player, social_id";
    private const string BestFirst = "ORDER BY score DESC, id";

    /// <summary>Keeps the score unless the player has a better one. A null text keeps the stored text.</summary>
    public void Register(string board, byte[] playerId, int score, string? name, string? socialId) => database.Execute(
        """
        INSERT INTO scores (board, player, score, name, social_id) VALUES (?1, ?2, ?3, ?4, ?5)
        ON CONFLICT (board, player) DO UPDATE SET
            id = iif(?3 > score, (SELECT max(id) + 1 FROM scores), id),
            score = ?3,
            name = coalesce(?4, name),
            social_id = coalesce(?5, social_id)
        WHERE ?3 >= score
        """,
        board, playerId, score, name, socialId);

    /// <summary>The player's row with its rank, or null.</summary>
    public LeaderboardRecord? Find(string board, byte[]? playerId) => database.Query(
        $"""
        SELECT {Columns},
            (SELECT count(*) FROM scores WHERE board = ?1 AND score > own.score)
            + (SELECT count(*) FROM scores WHERE board = ?1 AND score = own.score AND id < own.id)
        FROM scores AS own WHERE board = ?1 AND player = ?2
        """,
        row => ReadRow(row, rank: row.GetInt32(4)),
        board, playerId).SingleOrDefault();

    public List<LeaderboardRecord> Range(string board, int firstRank, int count) => Ranked(
        firstRank,
        $"SELECT {Columns} FROM scores WHERE board = ?1 {BestFirst} LIMIT ?2 OFFSET ?3",
        board, count, firstRank);

    /// <summary>The best rows whose score is at least <paramref name="floor"/> and below the ceiling.</summary>
    public List<LeaderboardRecord> Between(string board, long floor, long ceiling, int count)
    {
        var rowsAbove = database.Query(
            "SELECT count(*) FROM scores WHERE board = ?1 AND score >= ?2", row => row.GetInt32(0), board, ceiling);
        return Ranked(
            rowsAbove[0],
            $"SELECT {Columns} FROM scores WHERE board = ?1 AND score >= ?2 AND score < ?3 {BestFirst} LIMIT ?4",
            board, floor, ceiling, count);
    }

    /// <summary>The rows of the other players with these social ids, ranked among themselves.</summary>
    public List<LeaderboardRecord> Friends(string board, byte[]? playerId, List<string> socialIds, int count) => Ranked(
        0,
        $"""
        SELECT {Columns} FROM scores INDEXED BY scores_by_social_id
        WHERE board = ?1 AND player IS NOT ?2 AND social_id IN (SELECT value FROM json_each(?3))
        {BestFirst} LIMIT ?4
        """,
        board, playerId, JsonConvert.SerializeObject(socialIds), count);

    private static LeaderboardRecord ReadRow(SqliteDataReader row, int rank) => new()
    {
        Rank = rank,
        Name = row[0] as string,
        Score = row.GetInt32(1),
        UserId = (byte[])row[2],
        FacebookId = row[3] as string ?? "",
    };

    private List<LeaderboardRecord> Ranked(int firstRank, string sql, params ReadOnlySpan<object?> arguments)
    {
        var rank = firstRank;
        return database.Query(sql, row => ReadRow(row, rank++), arguments);
    }
}
