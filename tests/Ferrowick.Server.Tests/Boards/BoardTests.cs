/*
 * Tests the leaderboards through the server's requests: scores, ranks, top lists, league chunks,
 * friends and seasons. Boards are permanent or seasonal, and a seasonal one is named with its
 * season index, such as dailyLeaderboard:5. Rows turns an answer into text, with rank, name and
 * score per row, ranks from 0, and an empty text for no rows. OfSeason asks the server for the
 * current index, SeasonAt moves the clock, and FillBoard sets up the five scores that three of the
 * tests share.
 */
using Ferrowick.Server.Tests.Support;
using S;

namespace Ferrowick.Server.Tests.Boards;

public class BoardTests : ServerTest
{
    private const string Board = "HonorPoints";

    private const string Main = "mainLeaderboard";

    private static Request Top => TopOf(Main);

    private static Request Rank => new() { LeaderboardGetRank = new() { Type = Main } };

    [Fact]
    public async Task ABoardKeepsBestScoresAndOfEqualOnesTheEarlierFirst()
    {
        // The steps build on each other. An equal score ranks behind the earlier one, and naming
        // it later keeps its place. A missing or empty name leaves the old one, and a lower score
        // changes nothing, not even the name. In the last step the emoji is two UTF-16 units and
        // is dropped whole, not cut in half.
        var (ada, bob) = (await SignIn("ada"), await SignIn("bob"));
        (Caller Player, int Score, string? Name, string Expected)[] steps =
        [
            (ada, 10, "Ada", "0 Ada 10"),
            (bob, 20, null, "0  20, 1 Ada 10"),
            (ada, 20, null, "0  20, 1 Ada 20"),
            (bob, 20, "Bob", "0 Bob 20, 1 Ada 20"),
            (bob, 20, "", "0 Bob 20, 1 Ada 20"),
            (bob, 5, "Worse", "0 Bob 20, 1 Ada 20"),
            (ada, 30, "'); DROP TABLE scores; --", "0 '); DROP TABLE scores; -- 30, 1 Bob 20"),
            (ada, 30, new string('a', 63) + "😀", $"0 {new string('a', 63)} 30, 1 Bob 20"),
        ];
        (await bob.Register(99, "Elsewhere", await OfSeason("dailyLeaderboard"))).AssertOk();
        // Bob's 99 went to a daily board, so he has no rank on this one yet.
        Assert.Equal("", await bob.Rows(Rank));

        foreach (var (player, score, name, expected) in steps)
        {
            (await player.Register(score, name)).AssertOk();
            Assert.Equal(expected, await player.Rows(Top));
            var rows = (await player.Send(Top)).Read<LeaderboardGetRankTopResponse>().Records!;
            // The player's row in the top list and the answer to a rank request must agree.
            var own = rows.Single(row => row.UserId!.SequenceEqual(player.PlayerId!));
            Assert.Equal($"{own.Rank} {own.Name} {own.Score}", await player.Rows(Rank));
        }
    }

    /// <summary>
    /// Offsets 0 and -1 are kept; older seasons are accepted with OK but leave no row. A null
    /// offset uses the name as it stands, so the last case is season 0 itself.
    /// </summary>
    [Theory]
    [InlineData(Main, null, true)]
    [InlineData(Board, null, true)]
    [InlineData("dailyLeaderboard", 0, true)]
    [InlineData("dailyLeaderboard", -1, true)]
    [InlineData("dailyLeaderboard", -2, false)]
    [InlineData("dailyLeaderboard", -30, false)]
    [InlineData("bestCrafters", 0, true)]
    [InlineData("bestCrafters", -1, true)]
    [InlineData("bestCrafters", -2, false)]
    [InlineData("dailyLeaderboard:0", null, false)]
    public async Task TheGamesBoardsKeepScoresOfThisSeasonAndTheLastAndTakeOlderOnes(
        string board, int? seasonsFromNow, bool isKept)
    {
        var ada = await SignIn("ada");
        var name = seasonsFromNow is { } offset ? await OfSeason(board, offset) : board;
        (await ada.Register(7, "Ada", name)).AssertOk();
        Assert.Equal(isKept ? "0 Ada 7" : "", await ada.Rows(TopOf(name)));
        Assert.Equal(isKept ? "0 Ada 7" : "", await ada.Rows(new() { LeaderboardGetRank = new() { Type = name } }));
    }

    /// <summary>
    /// 3e9 exceeds an int. A season must be a number without sign, space or leading zero. An offset
    /// appends a season, so the last four cases are one season ahead, two ahead, a name with two
    /// seasons, and a permanent board with one.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, Main, null)]
    [InlineData(3e9, Main, null)]
    [InlineData(1, null, null)]
    [InlineData(1, "", null)]
    [InlineData(1, "main", null)]
    [InlineData(1, "dailyLeaderboard", null)]
    [InlineData(1, "dailyLeaderboard:", null)]
    [InlineData(1, "dailyLeaderboard:-1", null)]
    [InlineData(1, "dailyLeaderboard:+5", null)]
    [InlineData(1, "dailyLeaderboard:05", null)]
    [InlineData(1, "dailyLeaderboard: 5", null)]
    [InlineData(1, "dailyLeaderboard", 1)]
    [InlineData(1, "bestCrafters", 2)]
    [InlineData(1, "bestCrafters:0", 0)]
    [InlineData(1, "mainLeaderboard", 0)]
    public async Task ARecordThatFitsNoBoardIsRefusedAndChangesNothing(double score, string? board, int? seasonsFromNow)
    {
        var ada = await SignIn("ada");
        var name = seasonsFromNow is { } offset ? await OfSeason(board!, offset) : board;
        var profile = (await ada.Init()).Data;

        Assert.Equal(ResponseCode.WRONG_REQUEST_DATA, (await ada.Register(score, "Ada", name)).Code);

        Assert.Equal("", await ada.Rows(TopOf(name ?? "")));
        Assert.Equal(profile, (await ada.Init()).Data);
    }

    /// <summary>
    /// A positive Amount takes that many from the top. With Amount 0, From and To count places from
    /// 1 and include both ends, so 1 to 3 gives ranks 0 to 2; bounds outside the board are cut to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, "0 A 9000, 1 B 300")]
    [InlineData(0, 1, 3, "0 A 9000, 1 B 300, 2 C 299")]
    [InlineData(0, 4, int.MaxValue, "3 D 100, 4 E -5")]
    [InlineData(0, int.MinValue, 1, "0 A 9000")]
    [InlineData(0, int.MaxValue, int.MinValue, "")]
    [InlineData(-1, 0, 0, "")]
    public async Task ATopListIsAnAmountOrARangeOfPlaces(int amount, int from, int to, string expected)
    {
        var caller = await FillBoard();
        var top = new LeaderboardGetRankTop { Type = Board, Amount = amount, From = from, To = to };
        Assert.Equal(expected, await caller.Rows(new Request { LeaderboardGetRankTop = top }));
    }

    /// <summary>
    /// Without a league index the caller's own league is meant, here D's, although LeagueIndex is
    /// sent as 0. 299 and 300 fall into different leagues, and ranks stay those of the whole board.
    /// </summary>
    [Theory]
    [InlineData(null, "2 C 299, 3 D 100")]
    [InlineData(0, "4 E -5")]
    [InlineData(4, "0 A 9000")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public async Task AChunkIsOneLeague(int? league, string expected)
    {
        var caller = await FillBoard();
        var chunk = new LeaderboardGetRankTopChunk
        {
            Type = Board,
            LeagueIndex = league ?? 0,
            UseLeagueIndex = league is not null,
        };
        Assert.Equal(expected, await caller.Rows(new Request { LeaderboardGetRankTopChunk = chunk }));
    }

    [Fact]
    public async Task FriendsAreFoundBySocialIdWithoutTheCallersOwnRow()
    {
        var caller = await FillBoard();
        await (await SignIn("loner")).Register(50, "Loner", Board, socialId: "");

        // b is asked for twice but listed once, d is the caller and left out, and the empty id
        // does not find Loner. Ranks count among the friends found, so E is 1 here, not 4.
        var friends = new LeaderboardGetFacebookFriendsTop { Friends = ["e", "d", "b", "b", "", null!, "\"]"] };
        Assert.Equal("0 B 300, 1 E -5", await caller.Rows(new Request { LeaderboardGetFacebookFriendsTop = friends }));
        Assert.Equal("", await caller.Rows(new Request { LeaderboardGetFacebookFriendsTop = new() }));
    }

    [Fact]
    public async Task ASeasonEndsAtMidnightUnlessItsLengthIsSet()
    {
        var midnight = new DateTimeOffset(2030, 5, 18, 0, 0, 0, TimeSpan.Zero);
        // The last tick before midnight still belongs to the old season, midnight itself to the
        // new one.
        var today = await SeasonAt(midnight.AddTicks(-1));
        var tomorrow = await SeasonAt(midnight);
        Assert.Equal(midnight.Ticks, today.SeasonEndTimestamp);
        Assert.Equal(midnight.AddDays(1).Ticks, tomorrow.SeasonEndTimestamp);
        Assert.Equal(today.SeasonIndex + 1, tomorrow.SeasonIndex);

        await Restart(Settings with { SeasonLength = TimeSpan.FromMinutes(5) });
        // With five-minute seasons, minute 7 lies in the one from 5 to 10.
        Assert.Equal(midnight.AddMinutes(10).Ticks, (await SeasonAt(midnight.AddMinutes(7))).SeasonEndTimestamp);
    }

    private static Request TopOf(string board) =>
        new() { LeaderboardGetRankTop = new() { Type = board, Amount = 50 } };

    /// <summary>The name of a board of the season that is so many seasons after the current one.</summary>
    private async Task<string> OfSeason(string board, int seasonsFromNow = 0)
    {
        var answer = await Device("anyone").Send(new Request { LeaderboardGetSeasonInfoRequest = new() });
        return $"{board}:{answer.Read<LeaderboardGetSeasonInfoResponse>().SeasonIndex + seasonsFromNow}";
    }

    private async Task<LeaderboardGetSeasonInfoResponse> SeasonAt(DateTimeOffset now)
    {
        Clock.Now = now;
        var answer = await Device("ada").Send(new Request { LeaderboardGetSeasonInfoRequest = new() });
        return answer.Read<LeaderboardGetSeasonInfoResponse>();
    }

    /// <summary>Puts five players on the board, around the borders of its leagues, and returns "D".</summary>
    private async Task<Caller> FillBoard()
    {
        Caller last = null!;
        // Not in order of score, so a right ranking has to come from sorting. D must stay last, as
        // the tests rely on the returned caller being D.
        foreach (var (name, score) in new[] { ("C", 299), ("A", 9000), ("E", -5), ("B", 300), ("D", 100) })
        {
            last = await SignIn(name);
            (await last.Register(score, name, Board, name.ToLowerInvariant())).AssertOk();
        }

        return last;
    }
}
