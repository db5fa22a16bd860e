/*
 * Moves the game's clock over the end of a day and checks how the daily challenge follows: which
 * mode comes next, which scores are emptied and what becomes of screens left open. Every test
 * begins at the menu five minutes before midnight UTC, in a game that Dispose ends.
 */
using Ferrowick.Game.Quiz;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.EndToEnd;

public sealed class SeasonTests : IDisposable
{
    private const double DaySeconds = 24 * 60 * 60;

    private readonly TestGame _game =
        TestGame.AtMenu(new() { StartsAt = new DateTime(2026, 1, 15, 23, 55, 0, DateTimeKind.Utc) });

    public void Dispose() => _game.Dispose();

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewSeasonBringsTheNextModeAndEmptiesItsBoardsButNotTheMainOne(bool endsDuringARun)
    {
        _game.PlayNormalRun(correctAnswers: 1);
        _game.LeaveResultAs("Ada");
        _game.Press("DailyChallenge");
        _game.Press("rules_start");
        _game.FinishRun(correctAnswers: 1);
        _game.LeaveResultAs("Ada");
        Assert.Contains("Next challenge in", _game.ShownTexts);

        if (endsDuringARun)
            _game.Press("menu_play");
        // From 23:55, 300 seconds reach midnight even if the play before took no time. In one case
        // a run is open meanwhile, and the new season is looked for only after leaving it.
        _game.Engine.Skip(seconds: 300);
        if (endsDuringARun)
            _game.Press("Back");
        _game.Settle();
        _game.DeclineOffers();

        Assert.Contains("Daily: Best Streak", _game.ShownTexts);
        Assert.Empty(_game.ShownTexts.Intersect(["Ada", "Next challenge in"]));
        Assert.Equal((0, 0), (_game.Progress.DailyScore, _game.Progress.BestCrafterScore));
        Assert.DoesNotContain("Ada", _game.ReadBoard("menu_daily"));
        Assert.Contains("Ada", _game.ReadBoard("menu_leaders"));
    }

    [FreshFact]
    public void TheDailyModesTakeTurnsAndEachIsExplainedBeforeItIsPlayed()
    {
        (QuizMode Mode, string Name)[] days =
        [
            (QuizMode.TimeAttack, "Time Attack"), (QuizMode.BestStreak, "Best Streak"),
            (QuizMode.OutOfTime, "Out of Time"), (QuizMode.Survival, "Survival"), (QuizMode.TimeAttack, "Time Attack"),
        ];
        // Each round skips exactly one day and so moves on by one mode. The fifth day must bring
        // back the first mode and explain it again.
        foreach (var (mode, name) in days)
        {
            _game.Press("DailyChallenge");
            Assert.Contains($"Rules: {name}", _game.ShownTexts);
            _game.Press("rules_start");
            Assert.Same(_game.Resolve<QuizModesSettings>().For(mode), _game.WaitFor<GuessRecipeScreen>().modeSettings);
            _game.Press("Back");
            _game.DeclineOffers();

            _game.Engine.Skip(DaySeconds);
            _game.Settle();
        }
    }

    [FreshFact]
    public void RulesLeftOpenOverTheEndOfTheSeasonDoNotStartTheOldMode()
    {
        _game.Press("DailyChallenge");
        // 330 seconds after 23:55 it is 00:00:30, with the old rules still on the screen.
        _game.Engine.Skip(seconds: 330);
        _game.Settle();

        // The first press only exchanges the outdated rules for those of the new mode; it takes
        // the second to start a run.
        _game.Press("rules_start");
        Assert.Contains("Rules: Best Streak", _game.ShownTexts);
        _game.Press("rules_start");

        var rules = _game.WaitFor<GuessRecipeScreen>().modeSettings;
        Assert.Same(_game.Resolve<QuizModesSettings>().bestStreakMode, rules);
        Assert.False(_game.Gui.AnyVisibleDialog);
    }
}
