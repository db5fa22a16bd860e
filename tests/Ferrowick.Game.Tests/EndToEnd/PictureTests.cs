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
        using var game = new TestGame(new() { Size = (width, height) });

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
        game.LeaveResultAs("Ada");
        game.ReadBoard("menu_leaders");
        game.ReadBoard("menu_daily");
        VisitTheShop(game);
        game.PlayNormalRun(correctAnswers: 0);
        game.Press("common_menu");
        game.DeclineOffers();
        game.Engine.RunFor(2);
        Assert.True(game.Shows<MainMenuScreen>());
        game.Engine.AssertCleanLog();
    }

    // The timer's bar is sliced, and its border rounds to another width at each scale.
    [FreshFact]
    public void ARoundHasThePixelsOfTheFrameDrawnInFullWhileTheWindowChangesSize()
    {
        using var game = new TestGame(new() { Size = (1400, 900) });
        var (engine, player) = (game.Engine, new QuizPlayer(game.Engine));
        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();
        game.Press("menu_play");
        player.AwaitRound();
        engine.RunFor(1);
        engine.Resize(519, 871);
        engine.RunFor(4);

        // As a window's edge is dragged, a few pixels at a time, in height and then in width.
        engine.Resize(540, 960);
        for (var step = 1; step <= 40; step++)
        {
            engine.Host.Resize(540, 960 + 3 * step);
            engine.Step(3);
        }

        for (var step = 1; step <= 40; step++)
        {
            engine.Host.Resize(540 + 3 * step, 1080);
            engine.Step(3);
        }

        engine.AssertCleanLog();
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

    private static void VisitTheShop(TestGame game)
    {
        game.Press("menu_shop");
        game.Engine.RunFor(1);
        game.Press("Back");
    }

    // Holds part of a stack into a cell and gathers it back, shares a stack out over three cells by dragging and gathers
    // that too, and then solves a round and fails the rest.
    private static void PlayARun(TestGame game)
    {
        var (engine, player) = (game.Engine, new QuizPlayer(game.Engine));
        game.Press("menu_play");
        player.AwaitRound();
        var screen = player.Screen!;
        // One that some is left of when it is shared out over three cells, and which can therefore be gathered from.
        var stack = screen.SuggestedSlots.First(view => view.CurrentAmount > 3 && view.CurrentAmount % 3 != 0);
        engine.Hold(stack, seconds: 0.6);
        engine.Click(screen.GuessSlots[4]);
        engine.Click(stack);
        engine.Click(stack);
        engine.Click(stack);
        engine.Drag(screen.GuessSlots[0], screen.GuessSlots[1], screen.GuessSlots[2]);
        engine.RunFor(0.5);
        engine.Click(stack);
        engine.Click(stack);
        Assert.All(screen.GuessSlots, cell => Assert.True(cell.IsEmpty));

        player.Solve();
        Assert.True(game.FinishRun(correctAnswers: 0) > 0);
    }
}
