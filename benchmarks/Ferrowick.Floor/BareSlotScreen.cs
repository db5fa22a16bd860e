/*
 * Draws the slot picture onto a surface that the caller owns. The constructor does the costly work
 * once, copying the icons and shaping the labels, so that Draw only issues canvas calls. Draw
 * paints from back to front, and one paint serves all shapes and text, so its colour must be set
 * before each group.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using static Ferrowick.Floor.SlotPicture;

namespace Ferrowick.Floor;

/// <summary>The slot picture in nothing but Skia calls, with its labels shaped beforehand.</summary>
public sealed class BareSlotScreen : IDisposable
{
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKImage[] _icons = new SKImage[SlotCount];
    private readonly (SKTextBlob Glyphs, float Left)[] _lines;

    public BareSlotScreen(SKSurface surface, int scale)
    {
        // The canvas belongs to the surface, which must outlive this object and isn't disposed of
        // here.
        _canvas = surface.Canvas;
        // The scale stays on the canvas, so it's applied once and not in Draw, where it would
        // multiply with every frame.
        _canvas.Scale(scale);

        var iconInfo = new SKImageInfo(IconSide, IconSide, SKColorType.Bgra8888);
        for (var i = 0; i < SlotCount; i++)
            _icons[i] = SKImage.FromPixelCopy(iconInfo, MemoryMarshal.AsBytes(IconPixels(i).AsSpan()));

        using var face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf"));
        using var font = new SKFont(face, FontSize);
        using var shaper = new SKShaper(face);
        _lines = Array.ConvertAll(Lines, text => Centred(shaper.Shape(text, font), font));
    }

    public void Draw()
    {
        _canvas.Clear(Background);
        _paint.Color = PanelColor;
        _canvas.DrawRoundRect(Panel, PanelRadius, PanelRadius, _paint);

        const float pitch = SlotSide + SlotSpacing;
        // The last column has no spacing after it, hence the spacing added back: (500 - 5 * 96 +
        // 8) / 2 = 14 on either side.
        var margin = (Panel.Width - Columns * pitch + SlotSpacing) / 2;
        _paint.Color = SlotColor;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = SKRect.Create(Panel.Left + margin, Panel.Top + margin, SlotSide, SlotSide);
            // The integer division gives the row: slot 7 is in column 2 of row 1, so it moves by
            // (192, 96).
            slot.Offset(i % Columns * pitch, i / Columns * pitch);
            _canvas.DrawRoundRect(slot, SlotRadius, SlotRadius, _paint);
            // Leaves 88 - 2 * 12 = 64 units, four times the icon's 16 pixels, which nearest
            // sampling keeps sharp.
            slot.Inflate(-IconMargin, -IconMargin);
            _canvas.DrawImage(_icons[i], slot, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        _paint.Color = TextColor;
        for (var i = 0; i < _lines.Length; i++)
            _canvas.DrawText(_lines[i].Glyphs, _lines[i].Left, (i + 0.7f) * LineHeight, _paint);
    }

    public void Dispose()
    {
        foreach (var (glyphs, _) in _lines)
            glyphs.Dispose();
        foreach (var icon in _icons)
            icon.Dispose();
        _paint.Dispose();
    }

    private static (SKTextBlob Glyphs, float Left) Centred(SKShaper.Result shaped, SKFont font)
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), font, shaped.Points);
        // Centres the line by its shaped width: one of 200 units starts at (540 - 200) / 2 = 170.
        return (builder.Build()!, (Width - shaped.Width) / 2);
    }
}
