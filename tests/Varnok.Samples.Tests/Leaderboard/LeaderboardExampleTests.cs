/*
 * Runs the leaderboard example as a whole: Boot starts the scene and waits for its initializer,
 * then tests type into fields, click buttons and read the rows on the boards. AddRivals fills the
 * boards through the sample's own RequestQueue, so those records take the same way as the
 * player's. The boards are compared as text, one string per row with place, name, score and
 * league. Calls and Logged on the running sample show what was requested.
 */
using S;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using VarnokLib.Leaderboard;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;
using static Varnok.Samples.Tests.RunningSample;

namespace Varnok.Samples.Tests.Leaderboard;

public sealed class LeaderboardExampleTests : IDisposable
{
    private readonly RunningSample _sample = new();

    /// <summary>
    /// Looked up on each use, because closing all windows destroys the screen and a later one is
    /// another instance.
    /// </summary>
    private static LeaderboardScreen Screen => Scene.FindFirst<LeaderboardScreen>()!;

    private TestEngine Engine => _sample.Engine;

    [FreshFact]
    public void PostingAScoreFillsTheGlobalAndTheLeagueBoard()
    {
        Boot();
        // Before the first score there is no record, and a place of 0 stands for that.
        Assert.Equal((null, 0), (Screen.PlayerRecord, Screen.GlobalPlace));
        Assert.Empty(Rows("Global"));
        AddRivals(("Ann", "1001", 700), ("Bo", "1002", 280), (null, "1003", 20));

        _sample.Enter("Name", "Cy");
        _sample.Enter("Score", "250");
        _sample.Calls.Clear();
        _sample.Click("Post score");

        Assert.Equal(
            ["LeaderboardAdd", "LeaderboardRank", "LeaderboardRankTop", "LeaderboardRankTopChunk"],
            _sample.Calls.Select(call => call.Method));
        // The score decides the league: 700 is Gold, 280 and 250 are Stone, 20 is Wood. The league
        // board therefore lists only Bo and Cy, and the mark sits on the third global row, the
        // player's own.
        Assert.Equal(["1 Ann 700 Gold", "2 Bo 280 Stone", "3 Cy 250 Stone", "4 NAME IS NULL 20 Wood"], Rows("Global"));
        Assert.Equal(["Bo", "Cy"], Rows("League").Select(row => row.Split(' ')[1]));
        Assert.Equal("3 Cy 250 Stone", TextOf(Find("Global/Own")));
        Assert.Equal([false, false, true, false], Marks("Global"));
        Assert.Equal(3, Screen.GlobalPlace);
        Assert.Null(Scene.Find("Loading"));
    }

    [FreshFact]
    public void AChosenLeagueReplacesThePlayersOwnButKeepsThePlayersItem()
    {
        Boot();
        AddRivals(("Ann", "1001", 700));
        _sample.Click("Post score");
        var chunksShown = 0;
        Screen.OnRequestChunkComplete += () => chunksShown++;

        // Text that is not a number requests nothing. Index 3 fetches one chunk, the Gold league,
        // while the player's own item keeps showing Stone.
        _sample.Enter("League index", "gold");
        Assert.Equal(0, chunksShown);
        _sample.Enter("League index", "3");

        Assert.Equal(1, chunksShown);
        Assert.Equal(["1 Ann 700 Gold"], Rows("League"));
        Assert.EndsWith("Player 100 Stone", TextOf(Find("League/Own")));
        Assert.Equal(2, Rows("Global").Count);
    }

    [FreshFact]
    public void TheScreenAsksByItselfOnlyWhenItIsShownAgain()
    {
        Boot();
        // The next Open has to build the screen anew, and that sends no request. Only the Open
        // after a Close asks, with three calls.
        Resolve<Gui>().CloseAllWindows();
        Engine.RunFor(1);
        _sample.Calls.Clear();

        _sample.Click("Open");
        Assert.Empty(_sample.Calls);
        _sample.Click("Close");
        _sample.Click("Open");
        Assert.Equal(3, _sample.Calls.Count);

        // Answers that come after the screen has gone must log no error.
        Screen.UpdateData();
        Resolve<Gui>().CloseAllWindows();
        Engine.RunFor(1);
    }

    [FreshFact]
    public void ThePlayerIsFoundBySocialIdBeforeThePlayerId()
    {
        Boot();
        var byPlayerId = new LeaderboardRecord { Score = 1, UserId = Resolve<RequestQueue>().PlayerId.ToByteArray() };
        var bySocialId = new LeaderboardRecord { Score = 2, FacebookId = "me" };
        var own = Find("Friends/Own/Row").Require<LeaderboardScreenItem>();

        _sample.Enter("Social id", "me");
        // Both records match the player. The one with the social id wins although it comes second
        // in the list.
        Screen.SetupFriendsLeaderboard([byPlayerId, bySocialId]);
        Assert.Same(bySocialId, own.Data);

        // No record has this social id, so the player id decides, and the record of user 1 in
        // front is passed over.
        _sample.Enter("Social id", "other");
        Screen.SetupFriendsLeaderboard([new() { UserId = [1] }, byPlayerId, bySocialId]);
        Assert.Same(byPlayerId, own.Data);
    }

    [FreshFact]
    public void WithTheBaseMediatorThePlayerIsRankedAmongTheFriendsAndAfterEqualScores()
    {
        // Keeps requests for pictures on the local machine.
        _sample.Config.SocialPictureBaseURL = "http://127.0.0.1:1";
        Boot();
        AddRivals(("Ann", "1001", 50), ("Bo", "1002", 100), ("Cy", "1003", 400), ("Stranger", "7", 900));
        Resolve<Gui>().CloseAllWindows();
        // Registered while no screen exists, so the one opened next works with this mediator.
        ContainerHolder.Container.RegisterInstance(Engine.Add<LeaderboardToSocialNetworkMediator>());
        Engine.RunFor(0.5);
        _sample.Click("Open");
        _sample.Click("Post score");
        // Right after the post the friends have not been answered yet, so their board fills only
        // during the run below.
        Assert.Empty(Rows("Friends"));

        Engine.RunUntil(() => Rows("Friends").Count > 0);

        // Friends are the ids 1001 to 1004, so Stranger with id 7 is missing despite 900 points,
        // and 1004 has no record to show. The player ties with Bo at 100 and is placed after him.
        // The digits in the default name vary.
        Assert.Matches(
            @"^1 Cy 400 Iron, 2 Bo 100 Stone, 3 UndefinedPlayerName\d+ 100 Stone, 4 Ann 50 Wood$",
            string.Join(", ", Rows("Friends")));
        Assert.Equal([false, false, true, false], Marks("Friends"));
        Assert.Contains("""Request social network friends: ["1001","1002","1003","1004"]""", _sample.Logged);
        Assert.Null(Scene.Find("Loading"));
    }

    [FreshFact]
    public void ASecondInitializerDestroysItself()
    {
        Boot();
        var first = Initializer.Instance;

        // The newcomer must remove itself and leave Instance pointing to the first.
        var second = Engine.Add<Initializer>();
        Engine.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, Initializer.Instance);
        Assert.Equal(30, Application.FrameRateCap);
    }

    public void Dispose() => _sample.Dispose();

    private static List<string> Rows(string board) => TextsIn($"{board}/Rows/Content");

    private static IEnumerable<bool> Marks(string board) =>
        Find($"{board}/Rows/Content").Transform.Children.Select(row => row.FindChild("Mine")!.SceneObject.IsActive);

    private void Boot()
    {
        _sample.Start("LeaderboardExample");
        // Start-up spans many frames. The extra second lets the screen's first requests be
        // answered, so that a test starts from a quiet state.
        Engine.RunUntil(() => Initializer.Instance is { InitCompleted: true });
        Engine.RunFor(1);
    }

    // Through the sample's own queue, which plays each rival's device in turn and then logs the player in again.
    private void AddRivals(params (string? Name, string SocialId, int Score)[] rivals)
    {
        var queue = Resolve<RequestQueue>();
        foreach (var (name, socialId, score) in rivals)
        {
            // Each login under another device id makes the following score count for that rival.
            // The id is set on the request after SendRequest has returned it, so it must still be
            // waiting in the queue then.
            queue.SendRequest("InitRequest", new() { InitRequest = new() })!.Header!.DeviceUniqueId = socialId;
            queue.SendRequest("LeaderboardAdd", new()
            {
                LeaderboardRegisterRecord =
                    new() { Type = LeaderboardScreen.BoardName, Name = name, FacebookId = socialId, Score = score },
            });
        }

        // The last login switches back to the player's own device. Its answer comes after those to
        // the rivals' requests, so waiting for it means that all scores are in.
        var isBack = false;
        queue.SendRequest("InitRequest", new() { InitRequest = new() }, (_, _) => isBack = true);
        Engine.RunUntil(() => isBack);
    }
}
