using System.Numerics;
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Widgets;
using S;
using Tessel;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.Localization;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;

namespace Ferrowick.Game.Leaderboards;

/// <summary>The main or the daily board: a podium above a list that keeps the player's own row in sight.</summary>
public sealed class LeaderboardScreen : Component
{
    private const float ScrollSeconds = 0.5f;

    [Dependency] private Gui _gui = null!;
    [Dependency] private ILocalization _loc = null!;
    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private FerrowickConfig _config = null!;
    [Dependency] private RequestQueue _requestQueue = null!;

    internal RichLabel _screenTitle = null!;
    internal Label _nothingHere = null!;
    internal ColorRamp _quizColors = null!;
    internal ColorRamp _dailyColors = null!;
    internal UiRect _content = null!;
    internal ScrollView _scrollView = null!;
    internal Template _rowTemplate = null!;
    internal Record[] _topRecords = [];
    internal Transform[] _blockables = [];

    private readonly List<Record> _records = [];
    private bool _isInited;
    private float viewportCenter;
    private Record? _myRecord;
    private Tween? _scrollTween;
    private int _startCount;

    /// <summary>How many places to ask for.</summary>
    public int testCount { get; set; } = 50;

    public void StartQuizLeaders() => StartBoard("quiz_leaders", _quizColors, _leaderboards.GetMainLeaderboard);

    public void StartLeadersDaily() => StartBoard("daily_leaders", _dailyColors, _leaderboards.GetDailyLeaderboard);

    public void OnBackClick()
    {
        BlockingScreen.Instance?.Unblock(this);
        _gui.Show<MainMenuScreen>();
    }

    /// <summary>Fills the podium and the list with records, best first.</summary>
    public void UpdateBoard(List<LeaderboardRecord> records)
    {
        foreach (var slot in _topRecords)
            slot.ClearTop();

        _nothingHere.Enabled = records.Count == 0;
        if (records.Count == 0)
        {
            BlockingScreen.Instance?.Unblock(this);
            DoFillBoard([], _rowTemplate, _content);
            return;
        }

        var playerId = _requestQueue.PlayerId;
        var data = records.ConvertAll(record => RecordData.From(record, playerId));
        foreach (var entry in data)
            Log.Info($"{entry.name} {entry.place}");

        var ownIndex = data.FindLastIndex(entry => entry.isMy);
        for (var i = 0; i < Math.Min(_topRecords.Length, data.Count); i++)
            _topRecords[i].SetTop(data[i] with { isMy = i == ownIndex });
        StartRoutine(FillBoard(data, _rowTemplate, _content));
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        _scrollView.Scrolled += ScrollView_OnValueChanged;
    }

    // The panel would cover the back button. The menu brings it back.
    protected override void OnEnabled() => _gui.Hide<TopPanel>();

    private void StartBoard(string titleKey, ColorRamp colors, Action<int, Action<List<LeaderboardRecord>>> fetch)
    {
        _isInited = false;
        _scrollTween?.Stop();
        BlockingScreen.Instance?.Block(this, _blockables);
        _screenTitle.SetText(StringCache.AppendClean(_loc.Get(titleKey)));
        _screenTitle.Gradient = colors;
        foreach (var row in _records)
            row.Clear();

        if (!_config.CheckHasServer())
        {
            UpdateBoard([]);
            return;
        }

        var start = ++_startCount;
        fetch(testCount, records =>
        {
            // By the time a slow answer comes, the player may have left, or gone on to the other board.
            if (start == _startCount && IsActiveAndEnabled)
                UpdateBoard(records);
        });
    }

    private IEnumerator<Wait> FillBoard(List<RecordData> data, Template template, UiRect content)
    {
        DoFillBoard(data, template, content);
        yield return Wait.For(InitLayout());
        yield return Wait.Until(() => _isInited);
    }

    private void DoFillBoard(List<RecordData> data, Template template, UiRect content)
    {
        while (_records.Count < data.Count)
            _records.Add(template.Create<Record>(content));

        _myRecord = null;
        for (var i = 0; i < _records.Count; i++)
        {
            _records[i].SceneObject.IsActive = i < data.Count;
            if (i >= data.Count)
                continue;

            _records[i].SetData(data[i], _scrollView);
            if (data[i].isMy)
                _myRecord = _records[i];
        }

        content.UpdateLayout();
        content.Offset = content.Offset with { X = 0 };

        // No mask holds the own row, so it must be pinned before it is first drawn.
        ScrollView_OnValueChanged(_scrollView.Distance);
    }

    private IEnumerator<Wait> InitLayout()
    {
        yield return Wait.EndOfFrame;
        viewportCenter = _scrollView.UiRect.Height / 2;
        _isInited = true;
        ScrollTo();

        yield return Wait.EndOfFrame;
        BlockingScreen.Instance?.Unblock(this);
    }

    private void ScrollTo()
    {
        if (_myRecord is null)
            return;

        var rowDepth = Math.Abs(_myRecord.Rect.LocalPosition.Y);
        if (_content.LocalPosition.Y <= 0 && rowDepth <= viewportCenter)
            return;

        // Beyond its ends the list would only spring back.
        var distance = Math.Clamp(rowDepth - viewportCenter, 0, _scrollView.MaxDistance);
        _scrollTween = Tween.On(this).To(_content, Channels.WholeY, distance, ScrollSeconds, Ease.Out);
    }

    /// <summary>Holds the contents of rows that have left the view at its top or bottom edge.</summary>
    private void ScrollView_OnValueChanged(float position)
    {
        const float topLine = 0;
        var bottomLine = _myRecord?.Rect.Height - _scrollView.Viewport.Height ?? float.NegativeInfinity;
        foreach (var row in _records)
        {
            var y = row.GetAbsolutePosition().Y;

            // An own row taller than the view cannot keep to both edges: above the view it keeps to the top one.
            var pinnedY = y >= topLine ? topLine : y <= bottomLine ? bottomLine : y;
            row.Content.LocalPosition = new Vector3(0, pinnedY - y, 0);
        }
    }
}
