using Ferrowick.Game.Quiz;
using Tessel.Testing;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class QuizModesSettingsTests
{
    [Theory]
    [InlineData(0, 15, 6)]
    [InlineData(1, 15, 13)]
    [InlineData(0, 30, 10)]
    [InlineData(0, 0, 3)]
    [InlineData(0, -0.02f, 2)]
    [InlineData(40, 30, 100)]
    public void PointsGrowWithTheStreakAndTheTimeLeft(int streak, float secondsLeft, int points) =>
        Assert.Equal(points, new QuizModeSettings().PointsFor(streak, secondsLeft));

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
