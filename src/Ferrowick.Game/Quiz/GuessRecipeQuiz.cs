/*
 * Runs the quiz as a loop of rounds between the screen, which reports gestures and finished
 * animations, and GuessRecipeRound, which picks recipes and judges answers. StartGame wires the
 * screen's events and plays the intro, whose end calls StartRound. The craft button or an expired
 * clock leads to CheckAnswer, and the verdict comes back through OnRoundEnd, which updates score,
 * streak, lives and difficulty. The end of the closing animation then decides whether another
 * round follows. Clock and verdict handlers are attached only while _isRoundOpen is true.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using Tessel;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Platform;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Quiz;

/// <summary>One run, from getting ready to the result screen: its rounds, clock, score, streak and lives.</summary>
public sealed partial class GuessRecipeQuiz
{
    // Without a connection, the answers to earlier runs can still be on their way when this one ends.
    private static int _latestRankRequest;

    private readonly QuizMode _mode;
    private readonly QuizModeSettings _modeSettings;
    /// <summary>
    /// One more than the highest progression group in the definitions, so the last usable group is
    /// this minus 1.
    /// </summary>
    private readonly int _progressionGroupsCount;
    private readonly List<RecipeGroup> usedGroups = [];

    [Dependency] private Gui _gui = null!;
    [Dependency] private UpdateProvider _updateProvider = null!;
    [Dependency] private QuizModesSettings _quizSettings = null!;

    private GuessRecipeScreen _gameScreen = null!;
    private GuessRecipeRound _currentRound = null!;
    /// <summary>
    /// The slots of the grid's own cells, so at checking time they hold whatever the player has
    /// left there.
    /// </summary>
    private List<InventorySlot> _userGuess = [];
    /// <summary>
    /// Guards against judging a round twice: the button and the clock can both ask for a check.
    /// </summary>
    private bool _isRoundOpen;
    private int _currentScore;
    private int _currentRoundCount;
    private int _streak;
    private int _health;
    /// <summary>
    /// Difficulty of the next recipe. It starts at 1 and never drops below it.
    /// </summary>
    private int _progressionGroup = 1;
    private float _timer;

    [Dependency] private ILocalization _loc = null!;
    [Dependency] private IAdsController _adsController = null!;
    [Dependency] private MainModule _mainModule = null!;
    [Dependency] private LeaderboardsController _leaderboards = null!;

    private bool adWatched;

    public GuessRecipeQuiz(QuizMode mode)
    {
        var container = ContainerHolder.Container;
        // Fills the dependency fields, so it must precede the use of _quizSettings.
        container.BuildUp(this);
        _mode = mode;
        _modeSettings = _quizSettings.For(mode);
        _progressionGroupsCount = 1 + container.Resolve<Definitions>()!.RankedRecipesDefs
            .Select(row => row.progression_group).DefaultIfEmpty(1).Max();
    }

    /// <summary>Never raised: no mode reports single answers.</summary>
    public event Action OnCorrectAnswer = delegate { };

    /// <inheritdoc cref="OnCorrectAnswer"/>
    public event Action OnFailedAnswer = delegate { };

    /// <summary>Raised once the result screen is up. A run that is abandoned never raises it.</summary>
    public event Action OnGameFinished = delegate { };

    private bool IsOver => _health <= 0 || _currentRoundCount >= _modeSettings.MaxRounds;

    public void StartGame()
    {
        _health = _modeSettings.Health;
        _timer = GetRoundDuration();

        _gameScreen = _gui.Show<GuessRecipeScreen>()!;
        // SetRound prints the number of rounds from these settings, so they have to be set first.
        _gameScreen.modeSettings = _modeSettings;
        _gameScreen.SetRound(0);
        _gameScreen.SetScore(0);
        _gameScreen.SetHealth(_health);
        ShowTimer();
        _gameScreen.OnCheckAnswer += CheckAnswer;
        _gameScreen.OnIntroSeqFinish += StartRound;
        _gameScreen.OnRoundEndSeqFinish += OnRoundEndSeqFinish;
        _gameScreen.OnClosed += Stop;
        _gameScreen.LaunchStartSequence();

        _gui.Hide<TopPanel>(preload: false);
        // The list is static and still holds the wrong answers of the previous run.
        FailedRecipeScreen.failedRecipes.Clear();

        // A run that set a record and was then abandoned has left this behind.
        ResultScreen.highScore = false;
    }

    /// <summary>The seconds on a full clock.</summary>
    public float GetRoundDuration() =>
        _mode == QuizMode.OutOfTime ? _modeSettings.PerStreakRoundDuration[GetStreakLevel()] : _modeSettings.Duration;

    /// <summary>
    /// Whole-number division, capped at the last multiplier. With 3 answers a level and 4
    /// multipliers, a streak of 7 gives level 2, and a streak of 20 gives 6, cut to 3. The level
    /// also indexes PerStreakRoundDuration, which needs an entry for each level that can be
    /// reached.
    /// </summary>
    public int GetStreakLevel() =>
        Math.Min(_streak / _modeSettings.AnswersForStreakIncrease, _modeSettings.StreakMultiplyers.Length - 1);

    private void StartRound()
    {
        // Only the first round follows the intro. In later rounds the handler is already gone and
        // this does nothing.
        _gameScreen.OnIntroSeqFinish -= StartRound;
        _currentRound = new GuessRecipeRound(_progressionGroup, usedGroups);
        if (_currentRound.GetCurrentRecipeGroup() is var family and not RecipeGroup.none)
            usedGroups.Add(family);

        var recipe = _currentRound.CurrentRecipe;
        _gameScreen.SetGuessedItem(recipe.Icon, recipe.ResultItemCount, recipe.ResultItemId);
        _userGuess = _gameScreen.SetupSlots(_currentRound.SetupSlots());
        // A clock for each round is refilled here; a clock for the whole run carries on from where
        // it stopped.
        if (!_modeSettings.PerRunTimer)
            _timer = GetRoundDuration();
        ShowTimer();

        _isRoundOpen = true;
        _currentRound.OnRoundEnd += OnRoundEnd;
        // The clock ticks only from here to CloseRound, so it stands still during the animations.
        _updateProvider.OnUpdate += Update;
        Log.Info($"resourceTypes: {recipe.GetNecessaryItems().Count}");
    }

    private void Update()
    {
        _timer -= Time.DeltaSeconds;
        ShowTimer();
        if (_timer <= 0)
            CheckAnswer();
        // The check above may just have closed the round, hence the second look at the flag.
        if (_isRoundOpen && Application.IsDevelopmentBuild)
            HandleDebugKeys();
    }

    // I wins the round, Y the whole run.
    private void HandleDebugKeys()
    {
        if (Keys.IsHeld(Key.Y))
        {
            // With the count at its limit, IsOver holds from the first of these calls, so each one
            // registers the score reached so far.
            _currentRoundCount = _modeSettings.MaxRounds;
            for (var i = 0; i < _modeSettings.MaxRounds; i++)
                OnRoundEnd(isCorrect: true);
        }
        else if (Keys.IsHeld(Key.I))
        {
            OnRoundEnd(isCorrect: true);
        }
    }

    private void CheckAnswer()
    {
        if (!_isRoundOpen)
            return;

        // Gestures are settled before judging, so that a stack still being dragged does not leave
        // the grid half changed.
        _gameScreen.FinishGestures();
        _currentRound.CheckAnswer(_userGuess);
    }

    private void OnRoundEnd(bool isCorrect)
    {
        // Closing first detaches the clock and the verdict handler before anything else reacts to
        // the answer.
        CloseRound();
        _gameScreen.LaunchEndRoundSequence(isCorrect);
        if (isCorrect)
            RewardCorrectAnswer();
        else
            PunishWrongAnswer();
        _gameScreen.SetScore(_currentScore);
        _gameScreen.SetStreak(GetStreakLevel());

        _currentRoundCount++;
        // The label shows the count plus one, so after the last round it is left alone instead of
        // reading 11/10 in a run of ten.
        if (_currentRoundCount < _modeSettings.MaxRounds)
            _gameScreen.SetRound(_currentRoundCount);
        if (IsOver)
            RegisterResult();
    }

    private void RewardCorrectAnswer()
    {
        // Points are worked out from the streak before this answer, so the first right answer
        // counts with a streak of 0.
        _currentScore += _modeSettings.PointsFor(_streak, _timer);
        _streak++;
        // With 3 answers a group and a highest group of 3, a streak of 3 earns group 2, and a
        // streak of 9 earns 4, cut to 3. The maximum below keeps a short new streak from lowering
        // the group: after a fall from 3 to 2, one right answer earns only 1, and 2 stays.
        var earnedGroup = Math.Min(_streak / _modeSettings.AnswersForGroupIncrease + 1, _progressionGroupsCount - 1);
        _progressionGroup = Math.Max(_progressionGroup, earnedGroup);
    }

    private void PunishWrongAnswer()
    {
        _streak = 0;
        _health--;
        _progressionGroup = Math.Max(1, _progressionGroup - 1);
        _gameScreen.SetHealth(_health);
        FailedRecipeScreen.failedRecipes.Add(new SpecificRecipeHandle(_currentRound.CurrentRecipe.Id, index: 0));
        if (_modeSettings.PerRunTimer)
        {
            _timer -= _modeSettings.WrongAnswerTimerPenalty;
            ShowTimer();
        }
    }

    private void CloseRound()
    {
        // Stop also calls this when the player leaves during the intro, when there is no round yet
        // to detach from.
        if (!_isRoundOpen)
            return;

        _isRoundOpen = false;
        _currentRound.OnRoundEnd -= OnRoundEnd;
        _updateProvider.OnUpdate -= Update;
    }

    private void ShowTimer() => _gameScreen.SetTimer(_timer, GetRoundDuration());
}
