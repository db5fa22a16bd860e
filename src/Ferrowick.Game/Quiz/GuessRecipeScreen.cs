using Ferrowick.Game.Audio;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Widgets;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>The screen on which a run is played. It knows no rules: the run tells it all that it shows.</summary>
public sealed partial class GuessRecipeScreen : Component
{
    private const float DoubleTapSeconds = 1.2f;

    // The streak label's beat and leap.
    private const float PulseGrowth = 0.1f;
    private const float LeapScale = 2;
    private const float SettlingPerSecond = 10;

    /// <summary>The rule numbers of the run, which sets them before anything else.</summary>
    public QuizModeSettings modeSettings = new();

    internal InventoryItemSlotView[] _suggestedSlots = [];
    internal InventoryItemSlotView[] _guessSlots = [];
    internal GuessSlotView _resultSlot = null!;
    internal Label _resultItemName = null!;
    internal AnimatedWidget _introAnimation = null!;
    internal AnimatedWidget _roundEndAnimation = null!;
    internal ParticleEmitter _winFX = null!;
    internal Clip _winAnim = null!;
    internal Clip _failAnim = null!;
    internal ClipPlayer _newItemAnimation = null!;
    internal Label _score = null!;
    internal Label _round = null!;
    internal Image _timerBar = null!;
    internal SceneObject _heartTemplate = null!;

    private readonly List<SceneObject> _hearts = [];
    private readonly List<InventoryItemSlotView> _freeSuggestedSlots = [];

    [Dependency] private Gui _gui = null!;
    [Dependency] private ILocalization _loc = null!;

    // The stack that is selected, and what the gestures do with it.
    internal SceneObject _selectionFrame = null!;
    internal ClipPlayer _refusalAnimation = null!;

    private readonly InventoryItemDistributionController _itemDistributionController = new();
    private InventoryItemSlotView? _selectedSlot;
    private double _selectionTimestamp;
    private bool _dragging;

    // The streak label, which leaps at each new level.
    internal Label _streak = null!;
    internal ColorRamp _streakColor = null!;

    private int _currentStreak;
    private float scaleMultiplyer = 1;

    /// <summary>The player pressed the craft button.</summary>
    public event Action OnCheckAnswer = delegate { };

    public event Action OnIntroSeqFinish = delegate { };

    public event Action OnRoundEndSeqFinish = delegate { };

    /// <summary>The screen is gone, for whatever reason.</summary>
    public event Action OnClosed = delegate { };

    /// <summary>The views of the stacks on offer.</summary>
    public IReadOnlyList<InventoryItemSlotView> SuggestedSlots => _suggestedSlots;

    /// <summary>The cells of the grid, row by row from the top left.</summary>
    public IReadOnlyList<InventoryItemSlotView> GuessSlots => _guessSlots;

    /// <param name="round">Counted from 0.</param>
    public void SetRound(int round) =>
        _round.SetText(StringCache.ConcatFormatClean("{0}/{1}", round + 1, modeSettings.MaxRounds));

    public void SetScore(int score) => _score.SetText(StringCache.AppendClean(score));

    public void SetTimer(float timer, float duration) => _timerBar.FillFraction = timer / duration;

    public void SetHealth(int health)
    {
        while (_hearts.Count < health)
            _hearts.Add(_heartTemplate.Copy(_heartTemplate.Transform.Parent));
        for (var i = 0; i < _hearts.Count; i++)
            _hearts[i].IsActive = i < health;
    }

    public void SetGuessedItem(Sprite? icon, int amount, string itemId)
    {
        _resultSlot.SetItem(icon, amount);
        _resultItemName.Text = _loc.Get(itemId);
        _newItemAnimation.Play();
    }

    /// <summary>Deals the stacks out at random, and returns the nine slots of a new, empty grid.</summary>
    public List<InventorySlot> SetupSlots(List<InventorySlot> stacks)
    {
        _freeSuggestedSlots.Clear();
        _freeSuggestedSlots.AddRange(_suggestedSlots);
        foreach (var stack in stacks)
            _freeSuggestedSlots.TakeRandom().Init(stack, isDistributable: false);
        foreach (var cell in _guessSlots)
            cell.Init(new InventorySlot(), isDistributable: true);
        return [.. _guessSlots.Select(cell => cell.Slot)];
    }

    public void LaunchStartSequence()
    {
        _introAnimation.SceneObject.IsActive = true;
        _introAnimation.PlayAnimation();
    }

    public void LaunchEndRoundSequence(bool correct)
    {
        _roundEndAnimation.SceneObject.IsActive = true;
        _roundEndAnimation.PlayAnimation(correct ? _winAnim.Name : _failAnim.Name);
        if (correct)
        {
            _winFX.Play();
            FerrowickAudio.Instance?.OnSuccess();
        }
        else
        {
            FerrowickAudio.Instance?.OnFail();
        }
    }

    /// <summary>Clears the table for the next round.</summary>
    public void CleanUp()
    {
        FinishGestures();
        foreach (var view in AllViews)
            view.Slot.Clear();
        _resultSlot.Clear();
        _roundEndAnimation.SceneObject.IsActive = false;
    }

    public void CheckAnswer() => OnCheckAnswer();

    public void Back()
    {
        _gui.Show<TopPanel>(GuiScreenType.Overlay, preload: false);
        _gui.Show<MainMenuScreen>();
        _gui.Close(SceneObject);
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        foreach (var view in AllViews)
            ListenTo(view);
        _introAnimation.OnAnimationEnd += EndIntro;
        _roundEndAnimation.OnAnimationEnd += EndRoundSequence;
        _hearts.Add(_heartTemplate);
        _streak.Enabled = false;
        _resultItemName.Text = "";
    }

    protected override void Update() => PulseStreak();

    protected override void OnDestroyed()
    {
        foreach (var view in AllViews)
            StopListeningTo(view);
        OnClosed();
    }

    private void EndIntro()
    {
        _introAnimation.SceneObject.IsActive = false;
        OnIntroSeqFinish();
    }

    private void EndRoundSequence()
    {
        _roundEndAnimation.SceneObject.IsActive = false;
        OnRoundEndSeqFinish();
    }
}
