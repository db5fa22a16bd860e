using System.Numerics;
using Ferrowick.Game.Texts;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic.Modules;

namespace Ferrowick.Game.Leaderboards;

/// <summary>One player's entry: a row of a board, a step of its podium, or a line of the menu's widget.</summary>
public sealed class Record : Component
{
    /// <summary>The text that stands on an empty step of the podium, and for a player who never gave a name.</summary>
    internal const string DefaultNameKey = "leaders_player";

    private const int OwnRowSortingOrder = 120;

    internal RichLabel _score = null!;
    internal RichLabel _name = null!;
    internal RichLabel? _place;
    internal Graphic? _dots;
    internal Graphic? _iAmBest;
    internal UiRect _content = null!;

    private MainModule? _mainModule;
    private ILocalization? _localization;
    private ScrollView? _scrollView;
    private Canvas? canvas;

    public UiRect Rect => Transform.UiRect;

    /// <summary>Holds all that is seen of the row, so that it can be pinned while the row scrolls on.</summary>
    public UiRect Content => _content;

    /// <summary>The last result of <see cref="GetAbsolutePosition"/>.</summary>
    public Vector3 AbsolutePosition { get; private set; }

    // Not looked up on waking: a row may be filled before it is first shown.
    private string? StoredName => (_mainModule ??= ContainerHolder.Container.Resolve<MainModule>())?.Name;

    private string DefaultName =>
        (_localization ??= ContainerHolder.Container.Resolve<ILocalization>())?.Get(DefaultNameKey) ?? DefaultNameKey;

    /// <summary>Shows a row of a list.</summary>
    public void SetData(RecordData data, ScrollView scrollView)
    {
        ShowScoreAndName(data);
        _place?.SetText(StringCache.AppendClean(data.place + 1));
        ShowSeparator(data.isMy);
        _scrollView = scrollView;
        SceneObject.Name = $"{data.place + 1} record";
        HighlighMyRecord(data.isMy);
    }

    /// <summary>Shows one of the three best.</summary>
    public void SetTop(RecordData data)
    {
        ShowScoreAndName(data);
        _iAmBest?.SceneObject.IsActive = data.isMy;
    }

    public void ClearTop() => SetTop(default);

    /// <summary>Puts the content back into its row and among its neighbours.</summary>
    public void Clear()
    {
        canvas?.Destroy();
        canvas = null;
        _content.LocalPosition = Vector3.Zero;
    }

    /// <summary>Lifts the player's own row above the others and out of any mask, under the stored name.</summary>
    public void HighlighMyRecord(bool isMy)
    {
        if (!isMy)
        {
            Clear();
            return;
        }

        canvas ??= _content.SceneObject.Add<Canvas>(added => added.SortingOrder = OwnRowSortingOrder);
        if (!string.IsNullOrWhiteSpace(StoredName))
            _name.SetText(StringCache.AppendClean(StoredName));
    }

    public void ShowSeparator(bool shown) => _dots?.SceneObject.IsActive = shown;

    /// <summary>Where the row is in the space of its scroll view.</summary>
    public Vector3 GetAbsolutePosition() => AbsolutePosition =
        (_scrollView ?? throw new InvalidOperationException("Only a row of the list has a place in it."))
        .Transform.ToLocal(Transform.Position);

    private void ShowScoreAndName(RecordData data)
    {
        _score.SetText(StringCache.AppendClean(data.score));
        _name.SetText(StringCache.AppendClean(string.IsNullOrWhiteSpace(data.name) ? DefaultName : data.name));
    }
}
