/*
 * Checks the layout widgets SlotItemAligner, Anchor2d and TextClone on a canvas that each test
 * gets with its own 1080 by 1920 engine. The tests build a few rects, step the engine so that the
 * widgets update, and compare the result with the slot, target or label being followed. For text
 * they also compare a row of drawn pixels, which DrawnRow reads after a step.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Screens;

public sealed class LayoutWidgetTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 1080, height: 1920);
    private readonly Canvas _canvas;

    public LayoutWidgetTests() => _canvas = _engine.AddCanvas();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ChildrenFollowTheSlotsInUseAndSpareOnesStayPut()
    {
        var slot = _canvas.AddRect("Slot").Sized(80, 40).Shifted(100, 200);
        var other = _canvas.AddRect("Other").Sized(30, 30).Shifted(-100, 0);
        // The aligner is shifted away from the slots' parent, so copying a slot's local offset
        // would put the item in the wrong place.
        var aligner = _canvas.AddChild<SlotItemAligner>("Items", added => (added.Slots, added.SetSize) = ([slot], true))
            .Shifted(7, 7);
        UiRect item = aligner.AddRect("Item"), spare = aligner.AddRect("Spare").Sized(10, 10);
        slot.LocalAnglesDegrees = new Vector3(0, 0, 90);
        _engine.Step(2);
        Assert.Equal((slot.Position, slot.Rotation, slot.Size), (item.Position, item.Rotation, item.Size));
        // There is one slot for two children, so the second child keeps its own place.
        Assert.Equal(Vector2.Zero, spare.Offset);

        // New slots take effect without a step. Two children use the first two of the three slots,
        // and the last is left over.
        aligner.OverrideSlots([other, slot, other]);
        Assert.Equal((other.Position, slot.Position), (item.Position, spare.Position));

        // An empty override brings back the aligner's own Slots, so the item returns to the first
        // slot.
        aligner.OverrideSlots([]);
        Assert.Equal(slot.Position, item.Position);
    }

    [Fact]
    public void AnAnchorFollowsItsTargetForAsLongAsThatLives()
    {
        var target = _canvas.AddRect("Panel").Shifted(40, 0).AddRect("Target");
        var anchor = _canvas.AddChild<Anchor2d>("Badge", added => added.Target = target);
        _engine.Step();
        target.Offset = new Vector2(10, -100);
        _engine.Step();
        // The panel's shift of 40 and the target's own 10 add up to 50, as the anchor hangs
        // directly on the canvas.
        Assert.Equal(new Vector2(50, -100), anchor.UiRect.Offset);

        target.SceneObject.Destroy();
        _engine.Step();
        Assert.Equal(new Vector2(50, -100), anchor.UiRect.Offset);
    }

    [FreshFact]
    public void AClonedLabelLooksLikeItsSourceButIsDrawnAboveWhatCoversThat()
    {
        var label = _canvas.AddRect("Box").Sized(200, 60).Shifted(-80, 150)
            .AddLabel("Label", "A text long enough to wrap", 40, Color.White);
        var asSource = DrawnRow(label);
        // Makes sure the row really crosses some letters; otherwise two blank rows would compare
        // equal later.
        Assert.Contains(SKColors.White, asSource);

        // The cover has the background's colour and hides the source label. White pixels found
        // after this can only come from the copy on the higher canvas, which TextClone finds by
        // its tag.
        _canvas.AddBox("Cover", _engine.PixelAt(0, 0));
        var above = _engine.AddCanvas(sortingOrder: 1);
        above.SceneObject.Add<Tag>(tag => tag.Tags = ["Texts"]);
        var clone = label.SceneObject.Add<TextClone>(
            added => (added.Text, added.TextCanvasCustomTag) = (label, "Texts"));
        Assert.Equal(asSource, DrawnRow(label));
        Assert.False(label.Enabled);

        // The copy lives on the other canvas, so text and position have to be carried over on each
        // change. It also follows the life of the TextClone: hidden, shown and destroyed with it.
        var copy = Assert.Single(above.Transform.Children).SceneObject;
        label.Text = "New";
        label.UiRect.Offset = new Vector2(5, 5);
        _engine.Step();
        Assert.Equal(("New", label.Transform.Position), (copy.Require<Label>().Text, copy.Transform.Position));

        clone.Enabled = false;
        Assert.False(copy.IsActive);
        clone.Enabled = true;
        Assert.True(copy.IsActive);
        clone.Destroy();
        Assert.True(copy.IsDestroyed);
    }

    [FreshFact]
    public void WithoutACanvasForTheCopyTheSourceKeepsShowing()
    {
        var label = _canvas.AddLabel("Label", "Text", 40, Color.White);
        label.SceneObject.Add<TextClone>(added => added.Text = label);
        _engine.Step();

        Assert.True(Assert.Single(Scene.FindAll<Label>()).Enabled);
    }

    /// <summary>
    /// Reads the full screen width at 0.72 of the label's height, so a shifted or differently
    /// wrapped copy gives another row.
    /// </summary>
    private SKColor[] DrawnRow(Label label)
    {
        _engine.Step();
        var y = (int)_engine.PointOn(label, new Vector2(0.5f, 0.72f)).Y;
        return [.. Enumerable.Range(0, 1080).Select(x => _engine.PixelAt(x, y))];
    }
}
