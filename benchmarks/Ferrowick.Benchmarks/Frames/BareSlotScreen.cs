/*
 * Draws a panel, its slots with icons and some centred lines of text straight onto a raster
 * surface. The constructor does the work needed only once: it creates the surface, sets the scale
 * and shapes each line into a glyph blob, so Draw only clears and paints. Positions are in the
 * units of the picture, which the canvas scale turns into pixels. One paint serves all the shapes
 * and text, so Draw sets its colour before each group.
 */
using SkiaSharp;
using Tessel.Graphics;
using static Ferrowick.Benchmarks.Frames.SlotPicture;

namespace Ferrowick.Benchmarks.Frames;

/// <summary>The slot picture in nothing but Skia calls, with its glyphs laid out beforehand.</summary>
internal sealed class BareSlotScreen : IDisposable
{
    private readonly SKSurface _surface;
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly Texture[] _icons = [.. Enumerable.Range(0, SlotCount).Select(Icon)];
    private readonly (SKTextBlob Glyphs, float Left)[] _lines;

    public BareSlotScreen(int scale)
    {
        _surface = SKSurface.Create(new SKImageInfo(Width * scale, Height * scale, SKColorType.Bgra8888));
        _canvas = _surface.Canvas;
        _canvas.Scale(scale);

        using var face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf"));
        using var font = new SKFont(face, FontSize);
        _lines = [.. Lines.Select(text => (SKTextBlob.Create(text, font)!, (Width - font.MeasureText(text)) / 2))];
    }

    public void Draw()
    {
        _canvas.Clear(Background);
        _paint.Color = PanelColor;
        _canvas.DrawRoundRect(Panel, PanelRadius, PanelRadius, _paint);

        const float pitch = SlotSide + SlotSpacing;
        // Each pitch includes the gap after a slot, so the last column's gap is given back: (500 -
        // 5 * 96 + 8) / 2 leaves 14 on either side.
        var margin = (Panel.Width - Columns * pitch + SlotSpacing) / 2;
        _paint.Color = SlotColor;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = SKRect.Create(Panel.Left + margin, Panel.Top + margin, SlotSide, SlotSide);
            // The integer division comes before the multiplication and gives the row: slot 7 is in
            // column 2 of row 1, so it moves 192 right and 96 down.
            slot.Offset(i % Columns * pitch, i / Columns * pitch);
            _canvas.DrawRoundRect(slot, SlotRadius, SlotRadius, _paint);
            // A negative inflation shrinks the slot from 88 to 64 a side, four times the 16 pixels
            // of an icon.
            slot.Inflate(-IconMargin, -IconMargin);
            _canvas.DrawImage(_icons[i].Image, slot, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        _paint.Color = TextColor;
        // Text is placed by its baseline, which lies 0.7 of the way down each line: 39.2 for the
        // first, 95.2 for the second.
        for (var i = 0; i < _lines.Length; i++)
            _canvas.DrawText(_lines[i].Glyphs, _lines[i].Left, (i + 0.7f) * LineHeight, _paint);
    }

    public void Dispose()
    {
        foreach (var (glyphs, _) in _lines)
            glyphs.Dispose();
        _paint.Dispose();
        _surface.Dispose();
    }
}
