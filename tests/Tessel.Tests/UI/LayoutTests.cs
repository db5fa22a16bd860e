/*
 * Checks the layout of UI rectangles by building small trees under Root, letting a frame run and
 * comparing the resulting boxes in screen pixels. Expected boxes are left, top, width and height
 * measured from the top left corner, on a surface that starts at 540 by 960. AssertBox runs the
 * frame itself, so a test can change a rectangle and assert at once. Paragraph stands in for
 * content whose height depends on the width it is given, and its MeasureCount shows whether a
 * layout pass took place.
 */
using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Tests.UI;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void RectanglesFollowTheirAnchorsWhenTheWindowChanges()
    {
        // Header spans 20 to 520 and 10 to 60, so Corner ends 5 short of both far edges: its left
        // is 520 - 5 - 30 = 485 and its top 60 - 5 - 20 = 35. The pivot does not move the box.
        var header = Root.AddRect("Header").FillWidth(20).AtTop(10, 50);
        var corner = header.AddRect("Corner").AtRight(5, 30).AtBottom(5, 20).Pivoted(Align.TopLeft);
        AssertBox(corner, 485, 35, 30, 20);

        Game.Resize(1280, 1920);

        // The scale is now 1920 / 960 = 2, so margins and sizes double, while the filled width
        // takes what is left: 1280 - 2 * 40 = 1200.
        AssertBox(header, 40, 20, 1200, 100);
        AssertBox(corner, 1170, 70, 60, 40);
    }

    /// <summary>
    /// The screen is 540 / 1080 = 0.5 of the reference width and 960 / 480 = 2 of its height. Fit
    /// takes the smaller ratio. Match blends them by weight as a geometric mean, so 0.5 gives
    /// sqrt(0.5 * 2) = 1, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaling.None, 1, 1)]
    [InlineData(CanvasScaling.Fit, 1, 0.5)]
    [InlineData(CanvasScaling.Match, 1, 2)]
    [InlineData(CanvasScaling.Match, 0, 0.5)]
    [InlineData(CanvasScaling.Match, 0.5, 1)]
    public void ACanvasCoversTheScreenAtItsScale(CanvasScaling scaling, float heightWeight, float expectedScale)
    {
        (Root.Scaling, Root.HeightWeight, Root.ReferenceSize) = (scaling, heightWeight, new Vector2(1080, 480));

        AssertBox(Root, 0, 0, 540, 960);
        Assert.Equal(540 / expectedScale, Root.UiRect.Width, 0.01);
    }

    [Fact]
    public void AWorldPositionCanBeTakenOverFromAnotherBranch()
    {
        var slot = Root.AddRect("Left").AtLeft(0, 200).AddRect("Slot").AtTop(100, 40).Wide(40);
        var frame = Root.AddRect("Right").AtRight(0, 100).AddRect("Frame").Sized(50, 50);

        // Slot's centre is at (100, 120) from the top left, so the 50 wide frame starts at (75,
        // 95). The point tested below lies one pixel inside the frame but outside the slot, which
        // starts at (80, 100). World y points up, hence 960 - 96.
        frame.Position = slot.Position;

        AssertBox(frame, 75, 95, 50, 50);
        Assert.True(frame.Contains(new Vector2(76, 960 - 96)));
        Assert.False(slot.Contains(new Vector2(76, 960 - 96)));
    }

    [Fact]
    public void ARowSharesWhatItsFixedChildrenLeave()
    {
        var row = Root.AddRect("Row").AtTop(0, 100).AsRow(spacing: 10, padding: 5);
        var icon = row.AddRect("Icon").Wide(50).AtBottom(0, 30);
        var one = row.AddRect("One");
        var two = row.AddRect("Two").Growing(2);
        var shadow = row.AddRect("Shadow").OutsideLayout();
        row.AddRect("Off").Wide(500).Inactive();
        var text = row.AddChild<Paragraph>("Text");

        // Padding and three gaps leave 540 - 10 - 30 = 500. Icon takes 50 and the text 300, and
        // the other 150 is split 1 to 2 between One and Two. Neither the inactive child nor the
        // one outside the layout takes room or a gap.
        AssertBox(icon, 5, 65, 50, 30);
        AssertBox(one, 65, 5, 50, 90);
        AssertBox(two, 125, 5, 100, 90);
        AssertBox(text, 235, 5, 300, 90);
        AssertBox(shadow, 0, 0, 540, 100);

        one.Wide(120).Growing();
        // One now holds 120, which leaves Two 500 - 50 - 300 - 120 = 30.
        AssertBox(two, 195, 5, 30, 90);
    }

    [Fact]
    public void WhenRoomIsShortContentGivesWayAndWrapsButFixedSizesDoNot()
    {
        var row = Root.AddRect("Row").AtLeft(0, 200).Pivoted(Align.Top).AsRow().FitHeight();
        var icon = row.AddRect("Icon").Sized(100, 20);
        var text = row.AddChild<Paragraph>("Text");

        // The text wants 300 but gets the 100 that the icon leaves, so it wraps into three lines
        // and the row becomes 60 high, with the icon centred in it.
        AssertBox(text, 100, 0, 100, 60);
        AssertBox(icon, 0, 20, 100, 20);
    }

    [Fact]
    public void AChangeDeepInsideResizesEveryFittedGroupAboveItInOneFrame()
    {
        var dialog = Root.AddRect("Dialog").Wide(120).AsColumn(spacing: 10, padding: 10).FitHeight();
        var text = dialog.AddRect("Body").AsColumn().AddChild<Paragraph>("Text");
        var button = dialog.AddRect("Button").Sized(60, 30);
        // The body is 120 - 20 = 100 wide, so 300 of text makes three lines: 10 + 60 + 10 + 30 +
        // 10 = 120. The dialog stays centred, which is why its top moves as it grows.
        AssertBox(dialog, 210, 420, 120, 120);

        text.Length = 500;
        AssertBox(dialog, 210, 400, 120, 160);
        AssertBox(button, 240, 520, 60, 30);

        button.SceneObject.Destroy();
        // Without the button its gap goes too: 10 + 100 + 10 = 120.
        AssertBox(dialog, 210, 420, 120, 120);
    }

    /// <summary>
    /// Zero columns means as many as fit: five cells and four gaps fill exactly 540, so the fifth
    /// ends the only row. With three columns it is the second cell of the second row. The cells are
    /// centred as a block, 320 by 210 in that case.
    /// </summary>
    [Theory]
    [InlineData(3, 220, 485)]
    [InlineData(0, 440, 430)]
    public void AGridFillsRowByRow(int columns, float fifthLeft, float fifthTop)
    {
        var grid = Root.AddRect("Grid").AsGrid(columns, new Vector2(100), spacing: 10);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.AddRect("Cell")).ToList();

        AssertBox(cells[4], fifthLeft, fifthTop, 100, 100);
    }

    [Fact]
    public void LayoutIsRedoneOnlyWhenSomethingChanged()
    {
        var column = Root.AddRect("Column").AsColumn();
        var text = column.AddChild<Paragraph>("Text");
        Game.Step();
        text.MeasureCount = 0;

        // Moving or scaling a rectangle must not cause a layout pass, whereas the width set
        // further down must.
        text.UiRect.Offset += Vector2.One;
        column.LocalScale = new Vector3(2);
        Game.Step(3);
        Assert.Equal(0, text.MeasureCount);

        column.Wide(100);
        Game.Step();
        Assert.NotEqual(0, text.MeasureCount);
    }

    [Fact]
    public void RowsKeepTheirPlaceWhenPutBackAndCopiesGetTheirOwn()
    {
        var column = Root.AddRect("Column").AsColumn();
        column.AddRect("First").Tall(40);
        var second = column.AddRect("Second").Tall(40);
        column.UpdateLayout();
        var before = second.LocalPosition;

        second.SetParent(null);
        second.SetParent(column);
        // Compared before another frame runs, so the place has to be right as soon as the parent
        // is back.
        Assert.Equal(before, second.LocalPosition);

        AssertBox(second.SceneObject.Copy(column).UiRect, 0, 80, 540, 40);
        second.MoveToFirst();
        AssertBox(second, 0, 0, 540, 40);
    }

    private void AssertBox(Component component, float left, float top, float width, float height)
    {
        Game.Step();
        var box = component.UiRect.WorldRect;
        // World y grows upwards, so the top is the surface height less the box's upper edge. The
        // height is read on each call to stay right after a resize.
        var actual = new Rect(new Vector2(box.Min.X, Game.Host.SurfaceSize.Height - box.Max.Y), box.Size);
        Assert.Equal((new Vector2(left, top), new Vector2(width, height)), (Round(actual.Min), Round(actual.Size)));

        // Hundredths of a pixel absorb float noise that exact equality would trip over.
        static Vector2 Round(Vector2 value) => Vector2.Round(value * 100) / 100;
    }

    /// <summary>Stands for text: a line of some length that wraps into lines 20 high.</summary>
    private sealed class Paragraph : UiComponent, ILayoutContent
    {
        public float Length { get; set => SetAndRelayout(ref field, value); } = 300;

        public int MeasureCount { get; set; }

        public float MeasureWidth() => Length;

        public float MeasureHeight(float width)
        {
            MeasureCount++;
            // The small allowance keeps a rounding error from adding a line: 300 / 99.99999 is
            // just above 3 and would otherwise round up to 4.
            return MathF.Ceiling(Length / width - 0.001f) * 20;
        }
    }
}
