/*
 * Checks the scoring formula, the mode settings that ship with the game, and the errors raised for
 * unusable settings. The shipped modes are compared with one another instead of with fixed
 * numbers, so they can be rebalanced as long as each keeps its special trait.
 */
using Ferrowick.Game.Quiz;
using Newtonsoft.Json;
using Tessel.Testing;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class QuizModesSettingsTests
{
    /// <summary>
    /// The rows fit 3 points plus up to 7 for the time left, cut to a whole number after
    /// multiplying: 15 seconds give 6.5 and thus 6, but 13 when doubled. At -0.02 seconds the
    /// result falls just below 3 and becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 6)]
    [InlineData(1, 15, 13)]
    [InlineData(0, 30, 10)]
    [InlineData(0, 0, 3)]
    [InlineData(0, -0.02f, 2)]
    [InlineData(40, 30, 100)]
    public void PointsGrowWithTheStreakAndTheTimeLeft(int streak, float secondsLeft, int points) =>
        Assert.Equal(points, new QuizModeSettings().PointsFor(streak, secondsLeft));

    [Fact]
    public void EachShippedModePlaysAsItsRulesTextSays()
    {
        var shipped = QuizModesSettings.Load(GameContent.DefaultDirectory);
        // Count only marks the end of the enum and has no settings.
        var modes = Enum.GetValues<QuizMode>().Where(mode => mode != QuizMode.Count).ToDictionary(m => m, shipped.For);
        var (timeAttack, bestStreak, outOfTime, survival) = (modes[QuizMode.TimeAttack], modes[QuizMode.BestStreak],
            modes[QuizMode.OutOfTime], modes[QuizMode.Survival]);
        var others = (QuizModeSettings mode) => modes.Values.Except([mode]).ToList();

        Assert.Equal(modes.Count, modes.Values.Select(JsonConvert.SerializeObject).Distinct().Count());
        Assert.Equal([QuizMode.TimeAttack], modes.Where(mode => mode.Value.PerRunTimer).Select(mode => mode.Key));
        Assert.True(timeAttack.WrongAnswerTimerPenalty > 0);
        Assert.Equal(1, bestStreak.Health);
        Assert.True(bestStreak.StreakMultiplyers[^1] > others(bestStreak).Max(mode => mode.StreakMultiplyers[^1]));
        // Sorting downwards and dropping duplicates must change nothing, so the durations fall
        // strictly; 30, 25, 25 would fail.
        Assert.Equal(outOfTime.PerStreakRoundDuration.Order().Reverse().Distinct(), outOfTime.PerStreakRoundDuration);
        Assert.True(survival.MaxRounds > others(survival).Max(mode => mode.MaxRounds));
    }

    /// <summary>
    /// A value out of range is reported with its mode and setting, a misspelt setting by the name
    /// found in the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "survivalMode": { "AnswersForGroupIncrease": 0 } }""", "Survival: AnswersForGroupIncrease")]
    [InlineData("""{ "normalMode": { "StreakMultiplyers": [] } }""", "Normal: StreakMultiplyers")]
    [InlineData("""{ "outOfTimeMode": { "PerStreakRoundDuration": [9] } }""", "OutOfTime: PerStreakRoundDuration")]
    [InlineData("""{ "normalMode": { "Helth": 4 } }""", "Helth")]
    public void ASettingThatWouldBreakARunIsNamed(string json, string problem)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf("quizModes.json"), json);

        var message = Assert.Throws<ContentException>(() => QuizModesSettings.Load(folder.Path)).Message;

        Assert.Contains("quizModes.json", message);
        Assert.Contains(problem, message);
    }
}
