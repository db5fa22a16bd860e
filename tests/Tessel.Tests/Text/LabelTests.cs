/*
 * Checks labels by what they draw. `Pixels` steps the engine and captures its surface, and `Ink`
 * reduces that to the smallest rectangle around everything that is not black, so positions and
 * sizes can be compared without reference pictures. Other tests read the measured sizes directly.
 * Engine and canvas are both 300 by 200, so one canvas unit is one pixel.
 */
using System.Numerics;
using System.Text;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 300, height: 200);
    private readonly Canvas _canvas = Canvas.Create("Canvas", new Vector2(300, 200));

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("Craft the item before the time runs out")]
    [InlineData("Соберите предмет, пока не вышло время")]
    [AsianData("時間切れになる前に、アイテムをクラフトしよう。")]
    [AsianData("시간이 끝나기 전에 아이템을 제작하세요")]
    [AsianData("在時間結束之前，合成這個物品。")]
    [AsianData("สร้างไอเทมให้ได้ก่อนที่เวลาจะหมด")]
    public void TextWrapsAndShrinksIntoItsRectangle(string text)
    {
        var label = _canvas.AddLabel("Label", text, 40, Color.White, FontWeight.Bold).Sized(160, 70);

        var ink = Ink();

        // The 160 by 70 rectangle sits in the middle of the canvas, from (70, 65) to (230, 135);
        // one pixel more on each side allows for smoothed edges.
        Assert.True(new SKRectI(69, 64, 231, 136).Contains(ink), $"The ink covers {ink}.");
        // Guards against text that fits only because it shrank far too much.
        Assert.True(ink is { Width: > 100, Height: > 35 }, $"The ink covers {ink}.");
        Assert.True(label.LineCount > 1);
    }

    [Fact]
    public void AlignmentAndShadowPlaceTheInk()
    {
        var label = _canvas.AddLabel("Label", "H", 40, Color.White);
        var centred = Ink();
        label.Shadow = new TextShadow(Color.White, DropEms: 0.1f);
        var shadowed = Ink();
        label.Alignment = Align.BottomRight;
        var cornered = Ink();

        Assert.InRange(centred.MidX, 149, 151);
        Assert.InRange(centred.MidY, 99, 101);
        // The drop is 0.1 em of 40, so 4 pixels straight down. The shadow is as white as the
        // letter, so the ink grows at the bottom and nowhere else.
        Assert.Equal(centred with { Bottom = centred.Bottom + 4 }, shadowed);
        Assert.True(cornered is { Left: > 260, Top: > 150 }, $"The ink covers {cornered}.");
    }

    [Fact]
    public void AFittedRectangleFollowsTheTextWithoutShrinkingIt()
    {
        // Text of this size could never fit into 10 by 10, so an unchanged font size of 20 proves
        // that the rectangle gave way.
        var label = _canvas.AddLabel("Label", "one two", 20, Color.White).Sized(10, 10).FitWidth().FitHeight();
        _engine.Step();
        var shortSize = label.UiRect.Size;

        label.Text = "one two three\nfour";
        _engine.Step();

        Assert.True(label.UiRect.Width > shortSize.X);
        // A line at size 20 is 25 high, and the line break in the new text makes it two, so 50.
        Assert.Equal((25, 50), (shortSize.Y, label.UiRect.Height));
        Assert.Equal((20, 2), (label.FittedFontSize, label.LineCount));
    }

    [Fact]
    public void SettingTheSameTextNeitherAllocatesNorRedraws()
    {
        var builder = new StringBuilder("126");
        var label = _canvas.AddLabel("Label", "126", 20, Color.White);
        void SetAgain()
        {
            label.SetText(builder);
            label.SetNumber(126);
            _engine.Step();
        }

        SetAgain();
        // The first rounds may allocate for caches and compiled code; only the third is measured.
        SetAgain();
        var (bytes, presents) = (GC.GetAllocatedBytesForCurrentThread(), _engine.Host.PresentCount);
        SetAgain();

        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(presents, _engine.Host.PresentCount);
        label.SetText(builder.Append('0'));
        // The label must have taken over the characters, since emptying the builder afterwards may
        // not change its text.
        builder.Clear();
        Assert.Equal("1260", label.Text);
    }

    [Fact]
    public void ACopyHasATextOfItsOwn()
    {
        var label = _canvas.AddLabel<RichLabel>("Label", "<b>first</b>", 20, Color.White);
        var ink = Ink();

        var copy = label.SceneObject.Copy(_canvas.Transform).Require<RichLabel>();
        label.Text = "a second, longer text";
        // With the first label changed and then destroyed, the copy alone has to draw the same ink
        // as before.
        label.SceneObject.Destroy();

        Assert.Equal("<b>first</b>", copy.Text);
        Assert.Equal(ink, Ink());
    }

    [AsianFact]
    public void LabelsFollowTheLocaleEvenWhileHidden()
    {
        var label = _canvas.AddLabel("Label", "直", 80, Color.White);
        // Japanese and Chinese fonts draw this one character differently, so the pixels tell which
        // locale was used.
        Fonts.Locale = "ja_JP";
        var japanese = Pixels();
        Fonts.Locale = "zh_CN";
        var chinese = Pixels();
        label.Enabled = false;
        // The locale changes while the label is disabled; it has to catch up when enabled again
        // and not show the Chinese shape.
        Fonts.Locale = "ja_JP";
        label.Enabled = true;

        Assert.NotEqual(japanese, chinese);
        Assert.Equal(japanese, Pixels());
    }

    [Fact]
    public void OnlyARichLabelReadsMarkupAndOnlyWhenAllowed()
    {
        const string text = "<size=200%>x</size>";
        var plain = _canvas.AddLabel("Plain", text, 20, Color.White);
        var rich = _canvas.AddLabel<RichLabel>("Rich", text, 20, Color.White);

        // The plain label measures the tags as text in one line of 25, while the rich one doubles
        // the size to 40 and so the line to 50.
        Assert.Equal((25, 50), (plain.MeasureHeight(300), rich.MeasureHeight(300)));
        rich.ReadsMarkup = false;
        Assert.Equal(plain.MeasureWidth(), rich.MeasureWidth());
    }

    [Fact]
    public void AGradientRunsDownTheLettersThatHaveNoColourOfTheirOwn()
    {
        var label = _canvas.AddLabel<RichLabel>("Label", "I<color=#00FF00>I</color>", 140, Color.White);
        label.Gradient = new ColorRamp(new Color(1, 0, 0), new Color(0, 0, 1));

        var ink = Ink();

        // Sampled a few pixels inside the stem of the first letter, to miss smoothed edges: nearly
        // pure red at the top and blue at the bottom.
        Assert.True(_engine.PixelAt(ink.Left + 5, ink.Top + 3) is { Red: > 230, Blue: < 25 });
        Assert.True(_engine.PixelAt(ink.Left + 5, ink.Bottom - 3) is { Red: < 25, Blue: > 230 });
        Assert.Equal(SKColors.Lime, _engine.PixelAt(ink.Right - 5, ink.MidY));
    }

    private SKColor[] Pixels()
    {
        _engine.Step();
        using var picture = _engine.Host.Capture();
        return picture.Pixels;
    }

    private SKRectI Ink()
    {
        var width = _engine.Host.SurfaceSize.Width;
        // A pixel's index counts row by row: at a width of 300, index 605 is column 5 of row 2.
        // With nothing drawn, `Aggregate` has no first element and throws, so an empty picture
        // fails the test.
        return Pixels().Index()
            .Where(pixel => pixel.Item != SKColors.Black)
            .Select(pixel => SKRectI.Create(pixel.Index % width, pixel.Index / width, 1, 1))
            .Aggregate(SKRectI.Union);
    }
}
