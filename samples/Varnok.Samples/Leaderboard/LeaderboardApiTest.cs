/*
 * Sends leaderboard requests by hand through one RequestQueue. Start registers the Config, the
 * UpdateProvider and the queue in the container, resolves the queue and logs in, so no operation
 * may be called before Start has run. Each operation then builds its request from the public
 * fields as they stand at that moment, and hands SendRequest a callback that writes to the log
 * when the reply arrives.
 */
using Newtonsoft.Json;
using S;
using Tessel;
using Tessel.Scenes;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.ClientConfig;
using VarnokLib.ServerClientUtils;
using VarnokLib.Utils;

namespace VarnokLib.Leaderboard;

/// <summary>Sends one leaderboard request for each operation, and logs the reply.</summary>
public sealed class LeaderboardApiTest : Component
{
    private const string TopMethod = "LeaderboardGetRankTop";
    private const int TopRows = 100;

    public string leaderboardType = LeaderboardScreen.BoardName;
    public int playerScore = 123;
    public string playerName = "MyPlayerName";
    public int globalTopFrom = 1;
    public int globalTopTo = 3;
    public int getChunkLeagueIndex;
    public bool useSpecifiedChunkLeague;

    private RequestQueue _requestQueue = null!;

    public void GetGlobalTop() => AskForTop(new() { Amount = TopRows, Type = leaderboardType });

    /// <summary>
    /// Asks by range where GetGlobalTop asks by amount: with the default fields this sends From 1
    /// and To 3, while GetGlobalTop sends Amount 100.
    /// </summary>
    public void GetGlobalTopPart() =>
        AskForTop(new() { From = globalTopFrom, To = globalTopTo, Type = leaderboardType });

    public void GetPlayerPositionInGlobalTop() => _requestQueue.SendRequest(
        "LeaderboardGetRank",
        new Request { LeaderboardGetRank = new() { Type = leaderboardType } },
        LogAs<LeaderboardGetRankTopResponse>("LeaderboardGetRank"));

    /// <summary>
    /// The callback ignores the contents of the reply and logs only that it came, so the log does
    /// not show the stored score.
    /// </summary>
    public void SetPlayerScore()
    {
        var record = new LeaderboardRegisterRecord
        {
            Add = false,
            Type = leaderboardType,
            FacebookId = "",
            Name = playerName,
            Score = playerScore,
        };
        _requestQueue.SendRequest(
            "LeaderboardRegisterRecord",
            new Request { LeaderboardRegisterRecord = record },
            (_, _) => Log.Info("SetPlayerScore: done"));
    }

    /// <summary>
    /// The league index travels with a flag that says whether to use it. The two fields must be set
    /// together, as the league input in LeaderboardApiTestTemplate does.
    /// </summary>
    public void GetChunkTop()
    {
        var chunk = new LeaderboardGetRankTopChunk
        {
            Type = leaderboardType,
            LeagueIndex = getChunkLeagueIndex,
            UseLeagueIndex = useSpecifiedChunkLeague,
        };
        _requestQueue.SendRequest(
            "LeaderboardGetRankTopChunk",
            new Request { LeaderboardGetRankTopChunk = chunk },
            LogAs<LeaderboardGetRankTopChunkResponse>("GetChunkTop"));
    }

    public void GetCurrentSeasonInfo() => _requestQueue.SendRequest(
        TopMethod,
        new Request { LeaderboardGetSeasonInfoRequest = new() },
        LogAs<LeaderboardGetSeasonInfoResponse>("LeaderboardGetSeasonInfoResponse"));

    protected override void Start()
    {
        _requestQueue = ContainerHolder.Container
            .RegisterTesselAsset<Config>()
            .RegisterTesselSingleton<UpdateProvider>(persistent: true)
            .RegisterSingleton<RequestQueue>()
            .Resolve<RequestQueue>()!;

        // The server takes no score from outside a session.
        _requestQueue.LogIn();
    }

    /// <summary>
    /// Makes the callback for one request. Nothing is read until the reply comes; then the answer
    /// is read as TReply and logged as indented JSON after the label.
    /// </summary>
    private static Action<Response, DataCollection> LogAs<TReply>(string label) where TReply : class =>
        (_, answer) => Log.Info($"{label}: {JsonConvert.SerializeObject(answer.Read<TReply>(), Formatting.Indented)}");

    private void AskForTop(LeaderboardGetRankTop top) => _requestQueue.SendRequest(
        TopMethod, new Request { LeaderboardGetRankTop = top }, LogAs<LeaderboardGetRankTopResponse>(TopMethod));
}
