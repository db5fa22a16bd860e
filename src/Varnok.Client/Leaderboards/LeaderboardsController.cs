using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using S;
using Tessel;
using Tessel.Net;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicClient;

namespace VarnokLib.Leaderboards;

/// <summary>Registers scores, fetches boards and ranks, and keeps the current season.</summary>
/// <remarks>Calls are answered in the order they were made, and never in local-state mode.</remarks>
public sealed class LeaderboardsController : Component
{
    public const string mainLeaderboard = "mainLeaderboard";
    public const string dailyLeaderboard = "dailyLeaderboard";
    public const string bestCrafters = "bestCrafters";

    // Asked again a little late, the server is sure to have begun the next season.
    private const long SeasonGraceTicks = 2 * TimeSpan.TicksPerSecond;
    private const int PublicTopCount = 10;

    [Dependency] private RequestQueue _requestQueue = null!;
    [Dependency] private Config _config = null!;

    /// <summary>Raised after the caller's callback, for every list of the best crafters.</summary>
    public event Action<List<LeaderboardRecord>> OnGetBestCraftersLeaderboard = delegate { };

    /// <summary>Raised after the caller's callback, for every season reply.</summary>
    public event Action<LeaderboardGetSeasonInfoResponse> OnGetCurrentSeasonInfo = delegate { };

    /// <summary>The season's index; 0 until the first season reply.</summary>
    public int currentSeasonId { get; private set; }

    /// <summary>Two seconds after the season's end, in UTC ticks; 0 until the first season reply.</summary>
    public long seasonEndTimestamp { get; private set; }

    /// <summary>True from asking for the season until a reply has come.</summary>
    public bool seasonInfoRequestSent { get; private set; }

    public void GetMainLeaderboard(int amount, Action<List<LeaderboardRecord>> callback) =>
        GetTop(mainLeaderboard, amount, callback);

    public void GetDailyLeaderboard(int amount, Action<List<LeaderboardRecord>> callback) =>
        GetTop(OfThisSeason(dailyLeaderboard), amount, callback);

    public void GetBestCraftersLeaderboard(int amount, Action<List<LeaderboardRecord>> callback) =>
        GetTop(OfThisSeason(bestCrafters), amount, records =>
        {
            callback(records);
            OnGetBestCraftersLeaderboard(records);
        });

    /// <param name="callback">Gets the place, counted from 0. It is not called for a player without a row.</param>
    public void GetPlayerPositionInMainLeaderboard(Action<int> callback) => GetRank(mainLeaderboard, callback);

    /// <inheritdoc cref="GetPlayerPositionInMainLeaderboard"/>
    public void GetPlayerPositionInDailyLeaderboard(Action<int> callback) =>
        GetRank(OfThisSeason(dailyLeaderboard), callback);

    /// <param name="playerName">Null keeps the name that the board has.</param>
    public void SetMainLeaderboardScore(int score, string? playerName) => Register(mainLeaderboard, score, playerName);

    /// <inheritdoc cref="SetMainLeaderboardScore"/>
    public void SetDailyLeaderboardScore(int score, string? playerName) =>
        Register(OfThisSeason(dailyLeaderboard), score, playerName);

    /// <inheritdoc cref="SetMainLeaderboardScore"/>
    public void SetBestCraftersScore(int score, string? playerName) =>
        Register(OfThisSeason(bestCrafters), score, playerName);

    /// <summary>Fetches the season and logs the player in to it before calling back.</summary>
    public void GetCurrentSeasonInfo(Action<LeaderboardGetSeasonInfoResponse>? callback)
    {
        seasonInfoRequestSent = true;
        var header = new Request { LeaderboardGetSeasonInfoRequest = new() };
        _requestQueue.SendRequest("LeaderboardGetRankTop", header, (_, answer) =>
        {
            seasonInfoRequestSent = false;
            var season = ReadLogged<LeaderboardGetSeasonInfoResponse>(answer, "LeaderboardGetSeasonInfoResponse");
            currentSeasonId = season.SeasonIndex;
            seasonEndTimestamp = season.SeasonEndTimestamp + SeasonGraceTicks;
            SharedLogicCommand.MainModule.Login(season.SeasonIndex);
            callback?.Invoke(season);
            OnGetCurrentSeasonInfo(season);
        });
    }

    /// <summary>Logs the main board's top ten, as the endpoint that needs no signature gives it.</summary>
    public void GetLeaderboardTopPublic() => StartRoutine(LogPublicTop());

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    private static T ReadLogged<T>(DataCollection answer, string label) where T : class
    {
        var reply = answer.Read<T>();
        Log.Info($"{label}: {JsonConvert.SerializeObject(reply, Formatting.Indented)}");
        return reply;
    }

    private string OfThisSeason(string board) =>
        string.Create(CultureInfo.InvariantCulture, $"{board}:{currentSeasonId}");

    private void GetTop(string board, int amount, Action<List<LeaderboardRecord>> callback) => GetRecords(
        "LeaderboardGetRankTop", new() { LeaderboardGetRankTop = new() { Type = board, Amount = amount } }, callback);

    private void GetRank(string board, Action<int> callback) =>
        GetRecords("LeaderboardGetRank", new() { LeaderboardGetRank = new() { Type = board } }, records =>
        {
            if (records is [var own, ..])
                callback(own.Rank);
        });

    private void GetRecords(string method, Request header, Action<List<LeaderboardRecord>> callback) =>
        _requestQueue.SendRequest(method, header, (_, answer) =>
            callback(ReadLogged<LeaderboardGetRankTopResponse>(answer, method).Records ?? []));

    private void Register(string board, int score, string? playerName) =>
        _requestQueue.SendRequest("LeaderboardRegisterRecord", new Request
        {
            LeaderboardRegisterRecord = new() { Type = board, Score = score, Name = playerName, FacebookId = "" },
        });

    private IEnumerator<Wait> LogPublicTop()
    {
        var query = new LeaderboardTopQuery { LeaderboardName = mainLeaderboard, Count = PublicTopCount };
        using var call = HttpCall.Post(
            _config.DynamicURL.Replace("/api", "/getLeaderboardTop"),
            Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(query)));
        yield return Wait.Until(() => call.IsDone);

        // The routine's runner logs whatever is thrown from here on.
        if (call.Error is not null)
            throw call.Error;
        var records = JsonConvert.DeserializeObject<List<LeaderboardRecord>>(call.Text)
            ?? throw new InvalidDataException($"The answer with status {call.StatusCode} holds no list.");
        foreach (var record in records)
            Log.Error($"{record.Name} {record.Score}");
    }
}
