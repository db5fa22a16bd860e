/*
 * Plays whole quiz runs through the real game, from the menu to the result screen, and checks
 * scores, lives, clocks, offers and what is registered afterwards. Most tests call Start, which
 * keeps the mode's settings in _rules and waits for the first round, and then let QuizPlayer
 * answer rightly or wrongly. State is read back from what the player sees, such as labels, hearts
 * and the timer bar, and from the game's progress. Tests that step outside a normal round call the
 * game manager or the screen themselves.
 */
using System.Globalization;
using Ferrowick.Game.Ads;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Tests.Recipes;
using Tessel;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class GuessRecipeQuizTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtMenu();
    private readonly QuizPlayer _player;
    /// <summary>
    /// Set by Start, so SecondsLeft and anything else that reads the rules must come after it.
    /// </summary>
    private QuizModeSettings _rules = null!;

    public GuessRecipeQuizTests() => _player = new QuizPlayer(Engine);

    private TestEngine Engine => _game.Engine;

    private int Score => int.Parse(_game.Find<Label>("Score").Text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Lost hearts stay in the scene as inactive children, so only the active ones count.
    /// </summary>
    private int Lives => _game.Find<Transform>("Hearts").Children.Count(heart => heart.SceneObject.IsActive);

    private float ShareOfTimeLeft => _game.Find<Image>("Timer/Bar").FillFraction;

    /// <summary>
    /// Holds only while a full bar stands for Duration; when a round is shorter, as in OutOfTime,
    /// use MeasureRoundSeconds instead.
    /// </summary>
    private float SecondsLeft => ShareOfTimeLeft * _rules.Duration;

    /// <summary>
    /// Counts log lines, so a second verdict in the same round shows up even if the score and the
    /// lives hide it.
    /// </summary>
    private int Verdicts =>
        Engine.Messages(LogSeverity.Info).Count(line => line.StartsWith("Is correct: ", StringComparison.Ordinal));

    private RankedRecipeDef Rank =>
        _game.Resolve<Definitions>().RankedRecipesDefs.Single(row => row.id == $"{_player.Recipe.Id}");

    private static bool OffersExtraLife => Scene.Find("ButtonA") is not null;

    public void Dispose() => _game.Dispose();

    [FreshFact]
    public void APerfectRunGetsHarderAndEndsOnTheBoardWithoutAnOffer()
    {
        Start(QuizMode.Normal);
        List<RankedRecipeDef> asked = [];
        var expected = 0;
        for (var round = 0; round < 10; round++)
        {
            Assert.Equal(($"{round + 1}/10", expected), (_game.Find<Label>("Round").Text, Score));
            asked.Add(Rank);
            _player.LayOutRecipe();
            // Waits from 0 to 9 seconds, so that the rounds earn different time bonuses.
            Engine.RunFor(round);
            _game.Click("quiz_craft");
            // The clock is read after the click and before the next round refills it, so it
            // matches the time that the answer was scored with.
            expected += _rules.PointsFor(streak: round, SecondsLeft);
            _player.AwaitVerdictEnd();
        }

        var families = asked.Select(row => row.group_id_new).Where(family => family != RecipeGroup.none).ToList();
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4, 5, 5], asked.Select(row => row.progression_group));
        // A family may be asked once in a run; recipes in no family are left out above, because
        // they may repeat that value.
        Assert.Equal(families.Distinct(), families);
        Assert.True(_game.Shows<ResultScreen>());
        Assert.Equal((expected, expected), (_game.Progress.GlobalScore, _game.Progress.BestCrafterScore));
        // The run took 10 energy: 40 remain here, while the free daily game below leaves 50.
        Assert.Equal((0, 40), (_game.Progress.DailyScore, _game.Progress.Energy));
    }

    [FreshFact]
    public void AMistakeCostsALifeTheStreakAndOneGroupAndIsRemembered()
    {
        Start(QuizMode.Normal);
        _player.Solve(4);
        var (score, failed) = (Score, _player.Recipe.Id);

        _player.Fail();

        // Four right answers lead to group 3 in round five, and the mistake sets the next recipe
        // back to group 2.
        Assert.Equal((score, 2, 2), (Score, Lives, Rank.progression_group));
        Assert.False(_game.Find<Label>("Streak").Enabled);
        Assert.Equal([new(failed, 0)], FailedRecipeScreen.failedRecipes);

        _player.Solve();

        // Without a streak a right answer with the full 30 seconds left is worth 10 points, so 9
        // or 10 shows that the multiplier is gone.
        Assert.InRange(Score - score, 9, 10);
        Assert.Equal(2, Rank.progression_group);
    }

    [FreshFact]
    public void TheClockJudgesWhatTheGridShowsEvenInTheMiddleOfADrag()
    {
        // With a single one-ingredient recipe there are no misleading stacks, which is why Single
        // finds the only filled view below. It must be installed before the run starts.
        Cookbook.Install([Cookbook.Recipe(1, isShaped: true, "A A")], Cookbook.Rank(1, 1));
        Start(QuizMode.Normal);
        var cells = _player.Screen!.GuessSlots;
        Engine.Click(_player.Screen.SuggestedSlots.Single(view => !view.IsEmpty));
        Engine.Click(cells[8]);
        Engine.Click(cells[8]);
        // The two A's are picked up from cell 8 and spread over cells 0 and 1, but the pointer is
        // not released, so the clock runs out during the drag.
        Engine.Press(cells[0]);
        Engine.GlideTo(cells[1]);

        Engine.RunUntil(() => Verdicts == 1, withinSeconds: 31);

        // An answer without a streak is worth 3 points at zero seconds and 2 when the last frame
        // overshoots slightly, so either score means that the unfinished drag was accepted.
        Assert.InRange(Score, 2, 3);
    }

    [FreshFact]
    public void ARoundGetsOneVerdictAndSubmittingOutsideARoundNone()
    {
        // Start is not used because it would wait for the round, and the first submission has to
        // come before the round opens.
        _game.Resolve<GameManager>().StarMode(QuizMode.Normal);
        _player.Screen!.CheckAnswer();
        _player.AwaitRound();
        Assert.Equal(0, Verdicts);

        _player.Screen.CheckAnswer();
        _player.Screen.CheckAnswer();
        _player.AwaitRound();

        // The empty grid is a mistake, so one life of three is gone; a second verdict would have
        // taken another.
        Assert.Equal((1, 2), (Verdicts, Lives));
    }

    [FreshFact]
    public void TimeAttackHasOneClockWhichMistakesShortenAndTheExtraLifeWindsUp()
    {
        Start(QuizMode.TimeAttack);
        Engine.RunFor(20);
        _player.Solve();
        var before = SecondsLeft;
        // The 20 seconds waited are still missing after a new round has begun, with up to 2 more
        // for solving, so the round did not refill the clock.
        Assert.InRange(before, _rules.Duration - 22, _rules.Duration - 20);

        _player.Fail();
        Assert.Equal(before - _rules.WrongAnswerTimerPenalty, SecondsLeft, tolerance: 0.2);

        // Longer frames reach the end of the clock in fewer steps.
        Engine.FrameSeconds = 0.25;
        Engine.RunUntil(() => OffersExtraLife, withinSeconds: _rules.Duration);
        TakeExtraLife();

        Assert.InRange(SecondsLeft, 20, _rules.SecondsGainAfterContinuation);
        // This mode's points go to the daily score and leave the global one alone.
        Assert.Equal((0, Score), (_game.Progress.GlobalScore, _game.Progress.DailyScore));
    }

    [FreshFact]
    public void BestStreakHasOneLifeAndSteeperMultipliers()
    {
        Start(QuizMode.BestStreak);
        _player.Solve(4);
        Assert.Equal("Streak ×15", _game.Find<Label>("Streak").Text);

        _player.Fail();

        Assert.True(OffersExtraLife);
    }

    [FreshFact]
    public void OutOfTimeShortensTheRoundsUntilAMistake()
    {
        Start(QuizMode.OutOfTime);
        // The last 10 is repeated to show that the time stops falling once the shortest round is
        // reached.
        foreach (var seconds in new[] { 30, 25, 20, 15, 10, 10 })
        {
            Assert.Equal(seconds, MeasureRoundSeconds(), tolerance: 0.1);
            _player.Solve();
        }

        _player.Fail();
        Assert.Equal(30, MeasureRoundSeconds(), tolerance: 0.1);

        float MeasureRoundSeconds()
        {
            Engine.RunFor(1);
            // After one second the bar has lost 1/T of its length, so a share of 0.96 gives 1 /
            // 0.04 = 25 seconds.
            return 1 / (1 - ShareOfTimeLeft);
        }
    }

    [FreshFact]
    public void SurvivalGoesOnPastTenRoundsAndStaysWithTheHardestRecipes()
    {
        Start(QuizMode.Survival);
        _player.Solve(13);

        Assert.Equal((5, 6, "14/50"), (Lives, Rank.progression_group, _game.Find<Label>("Round").Text));
    }

    [FreshFact]
    public void TheExtraLifeCarriesTheRunOnAndIsOfferedOnce()
    {
        Start(QuizMode.Normal);
        _player.Solve();
        _player.Fail(3);
        var score = Score;
        // The score is registered as soon as the extra life is offered, before the player has
        // chosen.
        Assert.Equal(score, _game.Progress.GlobalScore);

        TakeExtraLife();
        // One right and three wrong answers used up four rounds, so the run goes on with the fifth
        // and a single life.
        Assert.Equal((score, 1, "5/10"), (Score, Lives, _game.Find<Label>("Round").Text));

        _player.Solve();
        _player.Fail();
        Assert.True(_game.Shows<ResultScreen>());
        Assert.True(_game.Progress.GlobalScore > score);
    }

    [FreshTheory]
    [InlineData("declining")]
    [InlineData("tapping beside the offer")]
    [InlineData("closing the ad early")]
    public void TheRunEndsWhenTheOfferIsTurnedDown(string way)
    {
        Start(QuizMode.BestStreak);
        _player.Fail();
        _game.Settle();

        if (way == "tapping beside the offer")
            Engine.Click(10, 200);
        else
            _game.Press(way == "declining" ? "ButtonB" : "ButtonA");
        if (way == "closing the ad early")
            _game.Escape();

        Assert.Equal((true, false), (_game.Shows<ResultScreen>(), _game.Shows<GuessRecipeScreen>()));
        Assert.Equal(0, _game.Progress.DailyScore);
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingIsOfferedAfterTheLastRoundOrWithoutAnAd(bool isLastRound)
    {
        Start(QuizMode.BestStreak);
        if (isLastRound)
            _rules.MaxRounds = 1;
        _game.Click("quiz_craft");
        Engine.RunFor(0.8);
        // Asking for a new ad during the verdict leaves none ready at the moment when the extra
        // life would be offered.
        if (!isLastRound)
            _game.Resolve<IAdsController>().RequestAndLoadRewardedAd();
        _player.AwaitVerdictEnd();

        Assert.True(_game.Shows<ResultScreen>());
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingBackStopsTheRunAndRegistersNothing(bool duringVerdict)
    {
        Start(QuizMode.Normal);
        _player.Solve();
        if (duringVerdict)
            _game.Click("quiz_craft");
        // Taken after the optional submission, so that only verdicts given after leaving count
        // against the run.
        var verdicts = Verdicts;

        _game.Escape();
        Engine.FrameSeconds = 0.3;
        // Two minutes outlast the 30-second round clock, so a run still going in the background
        // would log a verdict.
        Engine.RunFor(120);

        Assert.True(_game.Shows<MainMenuScreen>() && _game.Shows<TopPanel>());
        Assert.Equal((verdicts, 0, 40), (Verdicts, _game.Progress.GlobalScore, _game.Progress.Energy));
    }

    [FreshFact]
    public void TheDebugKeysWorkOnlyInADevelopmentBuild()
    {
        Start(QuizMode.Normal);
        Engine.PressKey(Key.I);
        Engine.PressKey(Key.Y);
        Assert.Equal(0, Score);

        Engine.Host.IsDevelopmentBuild = true;
        Engine.PressKey(Key.I);
        Assert.Equal("2/10", _game.Find<Label>("Round").Text);
        _player.AwaitRound();
        Engine.PressKey(Key.Y);
        _player.AwaitVerdictEnd();

        Assert.True(_game.Shows<ResultScreen>());
        Assert.InRange(_game.Progress.GlobalScore, 800, 830);
    }

    [FreshFact]
    public void AnOpenRoundAllocatesNothingWhileTheClockRunsAndTheStreakBeats()
    {
        Start(QuizMode.Normal);
        _player.Solve(2);
        // A selected stack and a streak of two put the selection frame and the beating label on
        // screen, so their animation is measured too.
        Engine.Click(_player.Screen!.SuggestedSlots[0]);
        // Lets one-time work of the new round and the selection finish before measuring.
        Engine.RunFor(2);
        Assert.Equal(0, Engine.MeasureAllocatedBytes(frames: 300));

        // Measures once more close to the end of the clock, in case the last seconds behave
        // differently.
        Engine.RunUntil(() => SecondsLeft < 4);
        Assert.Equal(0, Engine.MeasureAllocatedBytes());
    }

    [FreshFact]
    public void TheDailyRulesCanBePlayedForFreeAndReportTheirEnd()
    {
        var (daily, finishes) = (new GameRulesBase(), 0);
        daily.OnGameFinished += () => finishes++;
        daily.StartGameWithRules();
        // Lives is read before the first mistake, so this loses as many rounds as there are
        // hearts.
        _player.Fail(Lives);
        _game.Settle();
        _game.Press("ButtonB");

        Assert.Equal((1, 50), (finishes, _game.Progress.Energy));
    }

    private void Start(QuizMode mode)
    {
        _rules = _game.Resolve<QuizModesSettings>().For(mode);
        _game.Resolve<GameManager>().StarMode(mode);
        _player.AwaitRound();
    }

    private void TakeExtraLife()
    {
        _game.Settle();
        _game.Click("ButtonA");
        _game.WatchAd();
    }
}
