/*
 * Fills a short list of crafters from the leaderboard controller. Enabling the widget subscribes
 * UpdateBoard to the controller's event and then calls GetLeaders, which blocks the widget's area
 * and sends the request. The reply comes back through the event, and UpdateBoard fills the slots
 * and lifts the block. Without a server, GetLeaders calls UpdateBoard itself with an empty list.
 */
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Widgets;
using S;
using Tessel.Scenes;
using Tessel.Text;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;

namespace Ferrowick.Game.Leaderboards;

/// <summary>The season's three best crafters. It shows every such list that arrives, whoever asked for it.</summary>
public sealed class LeadersWidget : Component
{
    [Dependency] private Gui _gui = null!;
    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private FerrowickConfig _config = null!;
    [Dependency] private RequestQueue _requestQueue = null!;

    internal Record[] _topRecords = [];
    internal Label _nothingHere = null!;
    internal Transform[] _blockables = [];

    /// <summary>How many places to ask for.</summary>
    public int testCount { get; set; } = 3;

    public void GetLeaders()
    {
        BlockingScreen.Instance?.Block(this, _blockables);
        // The callback is empty because UpdateBoard hears the answer through the event.
        if (_config.CheckHasServer())
            _leaderboards.GetBestCraftersLeaderboard(testCount, delegate { });
        else
            UpdateBoard([]);
    }

    public void UpdateBoard(List<LeaderboardRecord>? records)
    {
        records ??= [];
        _nothingHere.Enabled = records.Count == 0;
        // Slots beyond the list are hidden and records beyond the slots are ignored: two records
        // for three slots hide the slot at index 2.
        for (var i = 0; i < _topRecords.Length; i++)
        {
            var slot = _topRecords[i];
            slot.SceneObject.IsActive = i < records.Count;
            if (i >= records.Count)
                continue;

            var data = RecordData.From(records[i], _requestQueue.PlayerId);
            slot.SetTop(data);
            // Must follow SetTop, which writes the name from the record; for the player's own
            // record this puts the stored name over it.
            slot.HighlighMyRecord(data.isMy);
        }

        BlockingScreen.Instance?.Unblock(this);
    }

    public void OnBackClick()
    {
        BlockingScreen.Instance?.Unblock(this);
        _gui.Show<MainMenuScreen>();
    }

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    protected override void OnEnabled()
    {
        _leaderboards.OnGetBestCraftersLeaderboard += UpdateBoard;
        GetLeaders();
    }

    protected override void OnDisabled() => _leaderboards.OnGetBestCraftersLeaderboard -= UpdateBoard;

    protected override void OnDestroyed() => BlockingScreen.Instance?.Unblock(this);
}
