/*
 * Requests the leaderboard data and keeps the state that the boards share. Wake fills the
 * dependencies, which everything else needs, and UpdateData then sends one request for the
 * player's row and one for each board. Replies pass through Send and RequestRecords to a setup
 * method, which shows them and, for a board, hides its loading object. The player's row is kept in
 * _playerRecord, because the friends board adds it to the friends' records.
 */
using Newtonsoft.Json;
using S;
using Tessel;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using TesselDI;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;

namespace VarnokLib.Leaderboard;

/// <summary>A ready-made screen with three boards of honor points: everybody, a league and the friends.</summary>
public partial class LeaderboardScreen : Component
{
    public const string BoardName = "HonorPoints";

    private const int GlobalRows = 99;

    /// <summary>
    /// Goes into the name of each copied row and is how old rows are told from a container's other
    /// children. A player's item inside the container must not have it in its name, or it is
    /// destroyed with them.
    /// </summary>
    private const string CopyMark = "Clone";

    private static readonly Color[] RowColors = [Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0.2f)];

    [Dependency] private Gui _gui = null!;
    [Dependency] private RequestQueue _requestQueue = null!;
    [Dependency] private LeaderboardToSocialNetworkMediator _socialNetwork = null!;

    /// <summary>
    /// Null until a league number is entered in the debug panel.
    /// </summary>
    private int? _leagueIndex;
    private LeaderboardRecord? _playerRecord;
    private bool _isFirstEnabling = true;

    // Each board: the player's item, the container of its copies, and what is shown while it loads.
    private LeaderboardScreenItem _playerGlobalItem = null!;
    private Transform _global = null!;
    private SceneObject _globalBlocker = null!;
    private LeaderboardScreenItem _playerChunkItem = null!;
    private Transform _chunk = null!;
    private SceneObject _chunkBlocker = null!;
    private LeaderboardScreenItem _playerFriendsItem = null!;
    private Transform _friends = null!;
    private SceneObject _friendsBlocker = null!;

    // The debug panel.
    private TextField _debugPlayerScore = null!;
    private TextField? _debugPlayerName;
    private TextField? _debugFacebookId;
    private TextField? _debugLeagueId;

    /// <summary>Raised each time a league's board has been shown.</summary>
    public event Action OnRequestChunkComplete = delegate { };

    /// <summary>Null while the player has no row.</summary>
    public LeaderboardRecord? PlayerRecord => _playerRecord;

    /// <summary>The player's place among everybody, counted from 1; 0 while the player has no row.</summary>
    public int GlobalPlace { get; private set; }

    /// <summary>Asks for the player's own row and for every board.</summary>
    public virtual void UpdateData()
    {
        // Sent first, because the friends board includes the player only if this reply has been
        // handled before the friends' reply.
        RequestPlayerRecord();
        RequestGlobalTop();
        RequestChunk();
        RequestSocialNetworkLeaderboard();
    }

    public void Close() => _gui.Hide(SceneObject);

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        ConnectDebugInputs();
    }

    protected override void Start()
    {
        // Covers a network that is ready already; the subscription covers one that becomes ready
        // later. Until then the request returns without sending anything.
        RequestSocialNetworkLeaderboard();
        _socialNetwork.OnDataReady += RequestSocialNetworkLeaderboard;
    }

    protected override void OnEnabled()
    {
        // The first enabling requests nothing: Start asks for the friends, and the other boards
        // wait for a call of UpdateData. Later enablings refresh everything.
        if (_isFirstEnabling)
            _isFirstEnabling = false;
        else
            UpdateData();
    }

    protected override void OnDestroyed()
    {
        _socialNetwork.OnDataReady -= RequestSocialNetworkLeaderboard;
        DisconnectDebugInputs();
    }

    /// <param name="records">The player's row, or nothing for a player who has not scored yet.</param>
    protected virtual void SetupPlayerRecord(List<LeaderboardRecord> records)
    {
        _playerRecord = records.FirstOrDefault();
        // The sum is taken before the fallback: rank 0 gives place 1, while a missing record makes
        // the sum null and the place 0.
        GlobalPlace = _playerRecord?.Rank + 1 ?? 0;
        if (_playerRecord is not null)
            ShowAsPlayer(_playerGlobalItem, _playerRecord);
    }

    private void RequestPlayerRecord() => RequestRecords(
        "LeaderboardRank", new Request { LeaderboardGetRank = new() { Type = BoardName } }, SetupPlayerRecord);

    private void RequestGlobalTop()
    {
        _globalBlocker.IsActive = true;
        var top = new LeaderboardGetRankTop { Amount = GlobalRows, Type = BoardName };
        RequestRecords("LeaderboardRankTop", new Request { LeaderboardGetRankTop = top }, SetupGlobalLeaderboard);
    }

    private void RequestChunk()
    {
        _chunkBlocker.IsActive = true;
        // UseLeagueIndex tells "no league chosen" from league 0, since LeagueIndex is 0 in both
        // cases.
        var chunk = new LeaderboardGetRankTopChunk
        {
            Type = BoardName,
            LeagueIndex = _leagueIndex ?? 0,
            UseLeagueIndex = _leagueIndex.HasValue,
        };
        RequestRecords("LeaderboardRankTopChunk", new Request { LeaderboardGetRankTopChunk = chunk }, records =>
        {
            SetupChunkLeaderboard(records);
            OnRequestChunkComplete();
        });
    }

    private void RequestSocialNetworkLeaderboard()
    {
        if (!_socialNetwork.IsDataReady)
            return;

        _friendsBlocker.IsActive = true;
        var friendIds = _socialNetwork.Friends.ConvertAll(friend => friend.Uid);
        Log.Info("Request social network friends: " + JsonConvert.SerializeObject(friendIds));
        RequestRecords(
            "LeaderboardGetFacebookFriendsTop",
            new Request { LeaderboardGetFacebookFriendsTop = new() { Friends = friendIds } },
            SocialNetworkRecordsReceived);
    }

    private void SocialNetworkRecordsReceived(List<LeaderboardRecord> friends)
    {
        Log.Info("Facebook friends received records: " + JsonConvert.SerializeObject(friends));
        if (_playerRecord is not null)
            friends.Add(_playerRecord);

        // Not List.Sort, which would shuffle equal scores.
        var ranked = friends.OrderByDescending(record => record.Score).ToList();
        // Ranks count from 0, as the rows add 1 for display. With friends at 80 and 50 and the
        // player at 80, the friend gets 0, the player 1 and the last friend 2. This also
        // overwrites the rank in _playerRecord; GlobalPlace is a separate number and keeps the
        // place among everybody.
        foreach (var (rank, record) in ranked.Index())
            record.Rank = rank;
        SetupFriendsLeaderboard(ranked);
        Log.Info("Facebook friends top processed. " + JsonConvert.SerializeObject(ranked));
        _friendsBlocker.IsActive = false;
    }

    /// <summary>
    /// A reply without records becomes an empty list, so handlers need no null check and an empty
    /// board still loses its old rows.
    /// </summary>
    private void RequestRecords(string method, Request header, Action<List<LeaderboardRecord>> onRecords) =>
        Send(method, header, answer => onRecords(answer.Read<LeaderboardGetRankTopResponse>().Records ?? []));

    private void Send(string method, Request header, Action<DataCollection> onAnswer) =>
        _requestQueue.SendRequest(method, header, (_, answer) =>
        {
            // An answer can come after the screen is gone, and the handlers would then touch
            // destroyed objects.
            if (!IsDestroyed)
                onAnswer(answer);
        });
}
