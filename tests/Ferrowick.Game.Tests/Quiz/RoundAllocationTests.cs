using Ferrowick.Game.Quiz;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Quiz;

public class RoundAllocationTests
{
    // The scripts that ICU breaks into lines must not bring its costs into a round.
    [FreshTheory]
    [InlineData("ja-JP")]
    [InlineData("th-TH")]
    public void AnOpenRoundAllocatesNothingInTheScriptsThatIcuBreaks(string language)
    {
        using var game = TestGame.AtMenu(new() { Language = language });
        var player = new QuizPlayer(game.Engine);
        game.Resolve<GameManager>().StarMode(QuizMode.Normal);
        player.AwaitRound();
        player.Solve(2);
        game.Engine.Click(player.Screen!.SuggestedSlots[0]);
        game.Engine.RunFor(2);

        Assert.Equal(0, game.Engine.MeasureAllocatedBytes(frames: 300));
    }
}
