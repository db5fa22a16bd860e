/*
 * Drives the LeaderboardsController component against a scripted peer: a test calls the
 * controller, lets the peer answer the waiting requests in the order they were sent, then checks
 * the request headers and what the callbacks heard. Board names carry a season index, which stays
 * 0 until a season reply arrives. The base class supplies the engine, the container and the
 * request queue.
 */
using System.Text;
using S;
using Tessel;
using Tessel.Testing;
using TesselDI;
using Varnok.Client.Tests.Net;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;

namespace Varnok.Client.Tests.Leaderboards;

public sealed class LeaderboardsControllerTests : ConnectedClient
{
    private readonly LeaderboardsController _boards;

    public LeaderboardsControllerTests() => _boards = Engine.Add<LeaderboardsController>();

    [FreshFact]
    public void ASeasonReplyLogsInBeforeTheCallbackAndNamesTheBoardsFromThenOn()
    {
        var profile = new DefaultStateFactory().MakeDefaultState(Guid.Empty);
        var logic = new SharedLogicCore(profile, Content.Definitions);
        Container.RegisterInstance<ISharedLogic>(logic).RegisterTesselSingleton<CommandProcessor>();
        Container.Resolve<CommandProcessor>()!.SyncAllowed = false;
        Start<SharedTime>();
        // Starting the clock sends a request of its own; it is answered here so that the next
        // answer meets the daily score.
        Peer.Answer();
        SharedLogicCommand.MainModule.RegisterDailyResult(40, "Ann");
        var heard = new List<string>();
        _boards.OnGetCurrentSeasonInfo += _ => heard.Add("event");

        _boards.SetDailyLeaderboardScore(40, null);
        // Reads the score at the moment the callback runs. 40 was registered above, so the
        // expected 0 shows that the login has already taken effect by then.
        _boards.GetCurrentSeasonInfo(_ => heard.Add($"daily score {logic.GetModule<MainModule>()!.DailyScore}"));
        var before = Peer.Answer().Header.LeaderboardRegisterRecord!;
        // The flag is up only while the season request waits; the reply below lowers it.
        Assert.True(_boards.seasonInfoRequestSent);
        var season = Peer.Reply(new LeaderboardGetSeasonInfoResponse { SeasonIndex = 12, SeasonEndTimestamp = 5 });
        _boards.SetBestCraftersScore(7, "Ann");
        var after = Peer.Answer().Header.LeaderboardRegisterRecord!;

        // The season request goes out under the method name of the rank list; only its header
        // tells the two apart.
        Assert.Equal("LeaderboardGetRankTop", season.Method);
        Assert.NotNull(season.Header.LeaderboardGetSeasonInfoRequest);
        Assert.Equal(["daily score 0", "event"], heard);
        // The stored end is the 5 from the reply plus 20,000,000.
        Assert.Equal((20_000_005, false), (_boards.seasonEndTimestamp, _boards.seasonInfoRequestSent));
        Assert.Equal(("dailyLeaderboard:0", 40, null), (before.Type, before.Score, before.Name));
        // The score sent after the reply carries season 12 in its board name, where the earlier
        // one carried 0.
        Assert.Equal(("bestCrafters:12", "Ann", "", false), (after.Type, after.Name, after.FacebookId, after.Add));
    }

    [FreshFact]
    public void OnlyTheBestCraftersListIsAlsoAnnounced()
    {
        var heard = new List<string>();
        _boards.OnGetBestCraftersLeaderboard += records => heard.Add($"event {records[0].Rank}");
        _boards.GetMainLeaderboard(50, records => heard.Add($"main {records.Count}"));
        _boards.GetDailyLeaderboard(10, records => heard.Add($"daily {records.Count}"));
        _boards.GetBestCraftersLeaderboard(3, records => heard.Add($"best {records.Count}"));

        // Replies go to the main, daily and best crafters requests in turn. The missing list in
        // the second reaches its callback as an empty one, and only the third also raises the
        // event, after its callback.
        ReplyWithRanks(0, 1);
        Peer.Reply(new LeaderboardGetRankTopResponse { Records = null });
        ReplyWithRanks(4);

        Assert.Equal(["main 2", "daily 0", "best 1", "event 4"], heard);
        Assert.Equal(
            [("mainLeaderboard", 50), ("dailyLeaderboard:0", 10), ("bestCrafters:0", 3)],
            Peer.Calls.Select(call => call.Header.LeaderboardGetRankTop!).Select(top => (top.Type, top.Amount)));
    }

    [FreshFact]
    public void APlayerWithoutARowGetsNoRankAndOnlyAReplyWithoutAListIsAnError()
    {
        var ranks = new List<int>();
        _boards.GetPlayerPositionInMainLeaderboard(ranks.Add);
        _boards.GetPlayerPositionInMainLeaderboard(ranks.Add);
        _boards.GetPlayerPositionInDailyLeaderboard(ranks.Add);

        // An empty list means that the player has no row: the callback is not run and no error is
        // logged.
        ReplyWithRanks();
        Assert.Empty(Engine.Messages(LogSeverity.Error));
        // This answer carries no list at all, which is logged as an error, again without a
        // callback.
        Peer.Answer();
        Engine.ExpectError("Error in processing request 'LeaderboardGetRank'");

        Assert.Equal("dailyLeaderboard:0", ReplyWithRanks(6, 7).Header.LeaderboardGetRank!.Type);
        // Of the two rows in the last reply, the first one's rank is passed on.
        Assert.Equal([6], ranks);
    }

    /// <summary>
    /// The rows stand for a good list, text that is not JSON, an empty body and, as null, a refused
    /// request.
    /// </summary>
    [FreshTheory]
    [InlineData("""[{ "Name": "Ann", "Score": 31 }]""", "Ann 31")]
    [InlineData("<html>", "JsonReaderException")]
    [InlineData("", "holds no list")]
    [InlineData(null, "Refused.")]
    public void ThePublicListOrWhatWentWrongIsLogged(string? answer, string logged)
    {
        _boards.GetLeaderboardTopPublic();

        if (answer is null)
            Peer.Refuse();
        else
            Peer.AnswerRaw(Encoding.UTF8.GetBytes(answer));

        Assert.Equal("http://127.0.0.1:50626/getLeaderboardTop", Peer.Calls[0].Address);
        // The body is compared byte for byte, so the order of the JSON properties matters too.
        Assert.Equal("""{"LeaderboardName":"mainLeaderboard","Count":10}"""u8, Peer.Calls[0].Body);
        Engine.ExpectError(logged);
    }

    /// <summary>
    /// Called without ranks it sends an empty list, which the controller treats differently from a
    /// null one.
    /// </summary>
    private ScriptedPeer.Call ReplyWithRanks(params int[] ranks) => Peer.Reply(new LeaderboardGetRankTopResponse
    {
        Records = [.. ranks.Select(rank => new LeaderboardRecord { Rank = rank })],
    });
}
