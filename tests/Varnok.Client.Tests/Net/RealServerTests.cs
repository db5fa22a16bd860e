/*
 * Runs the client against a game server started in the same process, to check what a scripted peer
 * cannot: that both sides agree on login, time, leaderboards, definitions and logging. A test
 * starts the server, logs in through the request queue and then runs the engine until a reply has
 * changed something it can observe. The server's clock is set by hand to the scripted peer's time,
 * so expected times are fixed. Its data lies in a temporary folder that outlives a restart within
 * a test.
 */
using Ferrowick.Server;
using S;
using Tessel.Testing;
using TesselDI;
using Varnok.Testing;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerLogClient;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Net;

/// <summary>The client against the real server, over HTTP on loopback.</summary>
public sealed class RealServerTests : IDisposable
{
    private readonly ConnectedClient _client = new();
    private readonly TempFolder _serverFolder = new();
    private readonly ServerSettings _settings;
    /// <summary>
    /// Null until a test starts a server. It holds whichever server is current, as Dispose shuts
    /// down only that one.
    /// </summary>
    private Task<GameServer>? _server;

    public RealServerTests()
    {
        // Without a responder, requests leave the engine for real HTTP, and the patience gives the
        // server real time to answer.
        _client.Engine.Host.HttpResponder = null;
        _client.Engine.HttpPatience = TimeSpan.FromSeconds(30);
        var clock = new ManualClock { Now = ScriptedPeer.ServerTime };
        _settings = new ServerSettings(_serverFolder.Path) { Clock = clock };
    }

    private static Container Container => ContainerHolder.Container;

    private TestEngine Engine => _client.Engine;

    /// <summary>
    /// Blocks until the server has started, and throws if no start was requested.
    /// </summary>
    private GameServer Server => _server!.Result;

    [FreshFact]
    public void APlayerLogsInTakesTheServersTimeAndSeasonAndIsRanked()
    {
        StartServer(_settings);
        var profile = LogIn();
        // The shared logic is built from the profile, so it can be registered only after the
        // login.
        Container.RegisterInstance<ISharedLogic>(new SharedLogicCore(profile, _client.Content.Definitions))
            .RegisterTesselSingleton<CommandProcessor>();
        var clock = _client.Start<SharedTime>();
        var boards = Engine.Add<LeaderboardsController>();
        boards.GetCurrentSeasonInfo(null);
        Engine.RunUntil(() => !boards.seasonInfoRequestSent);

        var ranks = new List<int>();
        List<LeaderboardRecord>? top = null;
        // Asked before the player has a score, this adds no rank. The single 0 in ranks comes from
        // the same question after the scores are set.
        boards.GetPlayerPositionInDailyLeaderboard(ranks.Add);
        boards.SetDailyLeaderboardScore(12, "Ann");
        // A null name keeps the one already on the board, so the row reads Ann with 31. The name
        // Annie goes to the main board and leaves the daily one alone.
        boards.SetDailyLeaderboardScore(31, null);
        boards.SetMainLeaderboardScore(5, "Annie");
        boards.GetPlayerPositionInDailyLeaderboard(ranks.Add);
        boards.GetDailyLeaderboard(50, records => top = records);
        Engine.RunUntil(() => top is not null);
        boards.GetLeaderboardTopPublic();
        Engine.Step(2);

        Assert.Equal(0, (clock.Now - ScriptedPeer.ServerTime).TotalSeconds, tolerance: 1);
        // The season ends two seconds after the next midnight: a server time of 05:06:07 gives
        // 00:00:02 on the following day.
        Assert.Equal(ScriptedPeer.ServerTime.Date.AddDays(1).AddSeconds(2).Ticks, boards.seasonEndTimestamp);
        Assert.Equal([0], ranks);
        var row = Assert.Single(top!);
        Assert.Equal(("Ann", 31, _client.Queue.PlayerId), (row.Name, row.Score, new Guid(row.UserId!)));
        Engine.ExpectError("Annie 5");
    }

    [FreshFact]
    public void ARequestOutlastsARestartOfTheServerAndItsSessionStillHolds()
    {
        StartServer(_settings);
        LogIn();
        // Taken before the server is disposed, because the client keeps using the address it got
        // at the first start.
        var address = Server.Address;
        Server.Dispose();
        var boards = Engine.Add<LeaderboardsController>();
        int? rank = null;
        boards.SetMainLeaderboardScore(5, "Ann");
        boards.GetPlayerPositionInMainLeaderboard(place => rank = place);
        // Three failures show that the score request was really tried against a dead server and is
        // still queued.
        Engine.RunUntil(() => _client.Queue.CurrentRequestFailureCount == 3);

        // The same settings bring back the same data folder. There is no second login, so the old
        // session must be accepted for the rank to arrive.
        _server = GameServer.StartAsync(_settings with { Urls = address });
        Engine.WaitUntil(() => rank is not null);

        Assert.Equal(0, rank);
    }

    [FreshFact]
    public void TheServersNewerDefinitionsAreInPlaceWhenTheProfileArrives()
    {
        var newer = GameContent.Load(GameContent.DefaultDirectory);
        newer.SharedConfig.DefinitionsVersion = 2;
        newer.Pages.Version = 2;
        // Page names and page texts are parallel lists, so the index of the name finds the text.
        // The name must be spelled as in the content, or the index is -1 and the lookup throws.
        newer.Pages.Json![newer.Pages.PageName!.IndexOf("RankedRecepies")] = "[]";
        StartServer(_settings with { Content = newer });

        LogIn();

        // Checked with no further engine steps after the login, so the new definitions must be
        // applied no later than the profile's callback.
        Assert.Empty(_client.Content.Definitions.RankedRecipesDefs);
    }

    [FreshFact]
    public void RemoteLogLinesReachTheServersLog()
    {
        var log = new RecordingLog();
        StartServer(_settings with { Logger = log });
        LogIn();
        _client.Config.LogServerEnabled = true;
        _client.Config.LogServer = Server.LogAddress;
        Container.RegisterCustom<ITimeProvider>(() => Container.Resolve<SharedTime>());

        ServerLog.LogError("Storage", "The disk is on fire");

        // The leading 1 is the number that the client gives to its first log line.
        Engine.RunUntil(() => log.Has("1 The disk is on fire"));
    }

    public void Dispose()
    {
        // Disposal runs from the inside out: the client stops first, then the server it talks to,
        // and last the folder the server writes to. A null server is skipped.
        using (_serverFolder)
        using (_server?.Result)
            _client.Dispose();
    }

    // As on the desktop, the client does not wait for the server before it queues its first request.
    private void StartServer(ServerSettings settings)
    {
        // A failed start faults the continued task too, so the client learns the reason instead of
        // waiting for an address.
        _server = GameServer.StartAsync(settings);
        Container.RegisterInstance(
            new StartingServer(_server.ContinueWith(server => server.Result.ApiAddress, TaskScheduler.Default)));
    }

    private UserProfile LogIn()
    {
        UserProfile? profile = null;
        _client.Queue.SendRequest(
            "InitRequest", new Request { InitRequest = new() }, (_, answer) => profile = answer.Read<UserProfile>());
        Engine.WaitUntil(() => profile is not null);
        return profile!;
    }
}
