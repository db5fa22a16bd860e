/*
 * Tests the pointer blockers and the clip-driven widget on a live stage. Blocks are kept per owner
 * and target, and the blocking screen itself is one instance that survives a scene change. Spinner
 * counts, clicks and the list's distance show the state from outside.
 */
using Ferrowick.Game.Theme;
using Ferrowick.Game.Widgets;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;

namespace Ferrowick.Game.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly ScreenStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [FreshFact]
    public void BlockersKeepThePointerAwayUntilTheirOwnerRemovesThem()
    {
        var (engine, blocking, owner) = (_stage.Engine, BlockingScreen.Instance!, _stage.Gui);
        var clicks = 0;
        var button = owner.Canvas.AddButton("menu_shop", ButtonStyle.Shop, () => clicks++).AtTop(0, 70);
        var list = owner.Canvas.AddList("List").Tall(200);
        var row = list.Content.AddRow("Row", height: 900);

        blocking.Block(owner, button.Transform, list.Transform, row.Transform);
        blocking.Block(owner, button.Transform);
        blocking.Unblock(button);
        // Three targets give three spinners: blocking the button again adds none, and unblocking
        // in the button's name removes none, because the gui is the owner.
        Assert.Equal(3, Scene.FindAll<Spinner>().Count);
        engine.Click(button);
        engine.Scroll(engine.PointOn(list), -1);
        Assert.Equal((0, 0), (clicks, list.Distance));

        // Unblock must cope with a target that was destroyed in the meantime.
        row.SceneObject.Destroy();
        blocking.Unblock(owner);
        engine.Click(button);
        Assert.Equal(1, clicks);

        blocking.Block(owner, button.Transform);
        Assert.Single(Scene.FindAll<Spinner>());
    }

    [FreshFact]
    public void TheFirstBlockingScreenOutlivesTheSceneAndItsRivals()
    {
        var first = BlockingScreen.Instance;
        // The new scene brings its own blocking screen, which has to give way to the first.
        Scene.Register("Later", () => BlockingScreenTemplate.Create());

        _stage.Engine.LoadScene("Later");

        Assert.Same(first, Assert.Single(Scene.FindAll<BlockingScreen>()));
    }

    [FreshFact]
    public void AnAnimatedWidgetRewindsAndReportsEachEndOnce()
    {
        var widget = _stage.Engine.Add<AnimatedWidget>();
        widget.SceneObject.Add<ClipPlayer>().Clips.AddRange(
            new Clip("Intro") { DurationSeconds = 1 }.EventAtEnd(widget.AnimationEnd),
            new Clip("Win") { DurationSeconds = 0.2f }.EventAtEnd(widget.AnimationEnd));
        var ends = 0;
        widget.OnAnimationEnd += () => ends++;

        for (var i = 0; i < 2; i++)
        {
            widget.PlayAnimation();
            _stage.Engine.RunFor(0.7);
        }

        // Two runs of 0.7 s make 1.4 s, more than the clip's 1 s; no end was reported, so the
        // second call started over.
        Assert.Equal(0, ends);
        widget.PlayAnimation("Win");
        _stage.Engine.RunFor(0.25);
        Assert.Equal(1, ends);
    }
}
