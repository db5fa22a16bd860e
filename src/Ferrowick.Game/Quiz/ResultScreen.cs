using Ferrowick.Game.Audio;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Texts;
using Tessel;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.Localization;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicClient;
using VarnokLib.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Shows a run's score and place, and registers a record again under the name that is entered.</summary>
public sealed class ResultScreen : Component
{
    private static readonly (int Shortest, int Longest) _nameLengthBounds = (3, 16);

    private static bool _hasRank;

    internal Label _scoreText = null!;
    internal Label _rankText = null!;
    internal SceneObject _place = null!;
    internal Image _crown = null!;
    internal Color _gold;
    internal Color _silver;
    internal Color _brass;
    internal TextField _name = null!;
    internal SceneObject _win = null!;
    internal SceneObject _fail = null!;
    internal SceneObject _goToMenu = null!;
    internal SceneObject _highScoreArrow = null!;
    internal Label _newRecordText = null!;
    internal Button _goToMenuButton = null!;
    internal Button _editNameButton = null!;
    internal Label _errorLabel = null!;

    [Dependency] private Gui _gui = null!;
    [Dependency] private ILocalization _loc = null!;
    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private MainModule _mainModule = null!;

    private QuizMode _mode;
    private int _score;
    private float menuButtonInactivityTimer = 3;

    private static event Action? RankChanged;

    /// <summary>The player's place on the board of the mode just played, counted from 0.</summary>
    public static int rank { get; private set; }

    /// <summary>The name of a player who gives none.</summary>
    public static string placeholderName { get; set; } = "";

    /// <summary>Whether the run set a record. The next result screen takes this and clears it.</summary>
    public static bool highScore { get; set; }

    /// <summary>Hands over the place, which may arrive before or after the screen is shown.</summary>
    public static void SetRank(int newRank)
    {
        (rank, _hasRank) = (newRank, true);
        RankChanged?.Invoke();
    }

    /// <summary>Keeps the place of an earlier run from being shown while this run's is awaited.</summary>
    public static void ForgetRank() => _hasRank = false;

    public static bool Validate(string? text) =>
        !string.IsNullOrWhiteSpace(text)
        && text.Length >= _nameLengthBounds.Shortest
        && text.Length <= _nameLengthBounds.Longest;

    public void SetResult(int score, QuizMode mode)
    {
        (_score, _mode) = (score, mode);
        _scoreText.Text = StringCache.ToStringFast(score);
        _win.IsActive = true;
        _fail.IsActive = false;
        _goToMenu.IsActive = true;
        ShowRank();
    }

    public void OnNameChanged()
    {
        var isValid = Validate(_name.Text);
        var (shortest, longest) = _nameLengthBounds;
        _goToMenuButton.IsInteractable = isValid || menuButtonInactivityTimer <= 0;
        if (isValid)
            _errorLabel.Text = "";
        else
            _errorLabel.SetText(StringCache.ConcatFormatClean(_loc.Get("error_name_limits"), shortest, longest));
    }

    public void OnEditButton() => _name.Focus();

    public void GetRewards()
    {
        _gui.Show<ShopScreen>();
        _gui.Close(SceneObject);

        // There is no coming back: the name would be lost, and a first record would stay nameless on its board.
        if (Validate(_name.Text))
            RegisterUnder(_name.Text);
    }

    public void GoToMenu()
    {
        _gui.Show<MainMenuScreen>();
        _gui.Show<TopPanel>(GuiScreenType.Overlay);
        _gui.Close(SceneObject);
        RegisterUnder(Validate(_name.Text) ? _name.Text : placeholderName);
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        _name.Text = _mainModule.Name;
        _name.Placeholder.Text = placeholderName;
        _goToMenuButton.IsInteractable = _name.Text.Length > 0;

        _highScoreArrow.IsActive = _newRecordText.Enabled = highScore;
        _name.IsInteractable = _editNameButton.IsInteractable = highScore;
        highScore = false;
    }

    protected override void OnEnabled()
    {
        FerrowickAudio.Instance?.OnQuizEnd();
        _errorLabel.Text = "";
        RankChanged += ShowRank;
    }

    protected override void Update()
    {
        if (menuButtonInactivityTimer <= 0)
            return;

        menuButtonInactivityTimer -= Time.DeltaSeconds;
        if (menuButtonInactivityTimer <= 0)
            _goToMenuButton.IsInteractable = true;
    }

    protected override void OnDisabled() => RankChanged -= ShowRank;

    private void ShowRank()
    {
        _place.IsActive = _hasRank;
        _rankText.Text = StringCache.ToStringFast(rank + 1);
        _crown.SceneObject.IsActive = _hasRank && rank < 3;
        _crown.Color = rank switch { 0 => _gold, 1 => _silver, _ => _brass };
    }

    // The run has stored a record already, so a score equal to the best is one, and now gets its name.
    private void RegisterUnder(string name)
    {
        if (_mainModule.BestCrafterScore < _score)
            _leaderboards.SetBestCraftersScore(_score, name);

        if (_score <= 0)
            return;

        if (_mode == QuizMode.Normal && _score >= _mainModule.GlobalScore)
        {
            _leaderboards.SetMainLeaderboardScore(_score, name);
            _leaderboards.SetBestCraftersScore(_score, name);
            SharedLogicCommand.MainModule.RegisterGlobalResult(_score, name);
        }
        else if (_mode != QuizMode.Normal && _score >= _mainModule.DailyScore)
        {
            _leaderboards.SetDailyLeaderboardScore(_score, name);
            _leaderboards.SetBestCraftersScore(_score, name);
            SharedLogicCommand.MainModule.RegisterDailyResult(_score, name);
        }
    }
}
