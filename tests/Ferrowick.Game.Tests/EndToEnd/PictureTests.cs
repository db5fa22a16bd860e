using Ferrowick.Game.Menu;
using Tessel.Testing;
using Tessel.UI;

namespace Ferrowick.Game.Tests.EndToEnd;

/// <summary>What the player sees when only the changed parts of each frame are drawn.</summary>
public sealed class PictureTests
{
    [FreshTheory]
    [InlineData(540, 960)]
    [InlineData(719, 1279)]
    [InlineData(403, 717)]
    public void EveryFrameOfASessionDrawnInPartsHasThePixelsOfTheFrameDrawnInFull(int width, int height)
    {
        using var game = new TestGame(new() { Mode = SyncMode.Local, Size = (width, height) });
        game.Engine.Engine.AuditsDrawing = true;

        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();
        game.Press("Help");
        game.Press("rules_start");
        DragTheVolumeDownAndBack(game);
        game.Engine.Resize(width + 31, height + 57);
        game.Engine.Step(3);
        game.Engine.Resize(width, height);
        game.Engine.Minimize();
        game.Engine.Step(3);
        game.Engine.Restore();
        game.Engine.Step(3);
        PlayARun(game);
        game.Engine.RunFor(2);
        game.Engine.AssertCleanLog();
    }

    private static void DragTheVolumeDownAndBack(TestGame game)
    {
        game.Press("Settings");
        var volume = game.Find<Slider>("Volume");
        var (middle, left) = (game.Engine.PointOn(volume), game.Engine.PointOn(volume, new(-0.2f, 0.5f)));
        game.Engine.Drag(middle, left, frames: 20);
        game.Engine.Drag(left, middle, frames: 20);
        game.Escape();
    }

    private static void PlayARun(TestGame game)
    {
        var (engine, player) = (game.Engine, new QuizPlayer(game.Engine));
        game.Press("menu_play");
        player.AwaitRound();
        var screen = player.Screen!;
        var stack = screen.SuggestedSlots.MaxBy(view => view.CurrentAmount)!;
        engine.Hold(stack, seconds: 0.6);
        engine.Click(screen.GuessSlots[4]);
        engine.Click(stack);
        engine.Click(stack);
        engine.Drag(stack, screen.GuessSlots[0], screen.GuessSlots[1], screen.GuessSlots[2]);
        engine.RunFor(0.5);
        engine.Click(stack);
        engine.Click(stack);
        player.Solve();
        player.Fail(rounds: 2);
        game.FinishRun(correctAnswers: 0);
    }
}
