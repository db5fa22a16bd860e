using Ferrowick.Server.Api;
using S;
using VarnokLib.SharedLogic.Modules;

namespace Ferrowick.Server.Boards;

/// <summary>Answers the leaderboard calls. A board that nobody has scored on is simply empty.</summary>
internal sealed class BoardCalls(BoardStore store, List<LeaderboardLeague> leagues, Seasons seasons)
{
    private const int MaxRows = 1000;
    private const int ChunkRows = 100;
    private const int MaxNameLength = 64;
    private const int MaxIdLength = 128;

    // The library's leaderboard screen asks for the player's friends without naming its board.
    private const string DefaultFriendsBoard = BoardNames.Sample;

    /// <summary>Keeps the score, unless its season ended before the last one.</summary>
    /// <remarks>
    /// A player has a row on each of the lasting boards and on the seasonal ones of this season and the last, so rows
    /// grow with the players and not with the calls. A client names the board when a run ends, and a run may end, or
    /// its score be sent, seasons later when the game was put away meanwhile; such a score is taken without being
    /// kept, as refusing it would stop the game.
    /// </remarks>
    /// <exception cref="ResponseException">The record cannot go on a board.</exception>
    public void Register(byte[] playerId, LeaderboardRegisterRecord record)
    {
        var currentSeason = seasons.Current().SeasonIndex;
        var season = record.Type is { } name ? BoardNames.SeasonOf(name) : null;
        if (record.Type is not { } board || !(BoardNames.IsLasting(board) || season <= currentSeason))
            throw Payload.Wrong("Scores go only on the game's boards, and on none of a season yet to come.");
        if (record.FacebookId?.Length > MaxIdLength)
            throw Payload.Wrong("The social id is too long.");
        if (record.Score is not (>= int.MinValue and <= int.MaxValue))
            throw Payload.Wrong("The score is out of range.");

        // A call is repeated when its answer is lost, and would then add twice.
        if (record.Add)
            throw Payload.Wrong("Boards keep best scores, not sums.");

        if (season < currentSeason - 1)
            return;

        store.Register(board, playerId, (int)record.Score, Shorten(OrNull(record.Name)), OrNull(record.FacebookId));
    }

    /// <summary>The player's own row, or nothing.</summary>
    public List<LeaderboardRecord> Rank(byte[]? playerId, LeaderboardGetRank request) =>
        store.Find(request.Type ?? "", playerId) is { } row ? [row] : [];

    /// <summary>The first rows, or a range of places that counts from 1 and includes both ends.</summary>
    public List<LeaderboardRecord> Top(LeaderboardGetRankTop request)
    {
        var firstRank = Math.Max(request.From, 1) - 1;
        var count = request.To == 0 ? request.Amount : (long)request.To - firstRank;
        return store.Range(request.Type ?? "", firstRank, (int)Math.Clamp(count, 0, MaxRows));
    }

    /// <summary>The top of one league: the one asked for, or else the one that the player's score lies in.</summary>
    public List<LeaderboardRecord> Chunk(byte[]? playerId, LeaderboardGetRankTopChunk request)
    {
        var board = request.Type ?? "";
        var league = request.UseLeagueIndex ? request.LeagueIndex : LeagueOf(store.Find(board, playerId)?.Score ?? 0);
        if (league < 0 || league >= leagues.Count)
            return [];

        var floor = league == 0 ? long.MinValue : leagues[league - 1].HonorPoints;
        var ceiling = league == leagues.Count - 1 ? long.MaxValue : leagues[league].HonorPoints;
        return store.Between(board, floor, ceiling, ChunkRows);
    }

    /// <summary>The friends' rows without the player's own, which the screen adds itself.</summary>
    public List<LeaderboardRecord> Friends(byte[]? playerId, LeaderboardGetFacebookFriendsTop request) =>
        store.Friends(request.Type ?? DefaultFriendsBoard, playerId, request.Friends ?? [], MaxRows);

    private static string? OrNull(string? text) => text is "" ? null : text;

    // Refusing a long name would stop the player's game, so it is cut.
    private static string? Shorten(string? name) => name is null ? null : Texts.Start(name, MaxNameLength);

    // A league's points are those at which it is left upward, but the last one is never left.
    private int LeagueOf(int score) =>
        Math.Min(leagues.TakeWhile(league => league.HonorPoints <= score).Count(), leagues.Count - 1);
}
