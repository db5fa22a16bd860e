using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessel.Text;

/// <summary>Shaped text placed in a box and ready to draw. Positions count from the box's top left, y down.</summary>
internal sealed class TextBlock : IDisposable
{
    // How tall the capitals of the game's font are, in ems. It is they that get centred in a line.
    private const float CapHeight = 0.714f;

    [ThreadStatic]
    private static SKTextBlobBuilder? _builder;

    [ThreadStatic]
    private static SKFont? _font;

    private readonly LineFitter _fitter = new();
    private readonly List<Vector2> _origins = [];
    private readonly List<(SKTextBlob Blob, SKColor? Color, float LargestFontSize)> _pieces = [];

    /// <summary>The font size after shrinking.</summary>
    public float FontSize => _fitter.FontSize;

    public ReadOnlySpan<TextLine> Lines => _fitter.Lines;

    /// <summary>The room that the lines take.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>A box around all that the glyphs may cover, accents and descenders included.</summary>
    public SKRect InkBounds { get; private set; }

    /// <summary>The top of the first line's capitals. Only for a block that has text.</summary>
    public float CapTop => _origins[0].Y - Lines[0].Scale * CapHeight * FontSize;

    /// <summary>Only for a block that has text.</summary>
    public float LastBaseline => _origins[^1].Y;

    /// <summary>The left end of the baseline of each cell.</summary>
    public ReadOnlySpan<Vector2> Origins => CollectionsMarshal.AsSpan(_origins);

    /// <summary>The glyphs, split wherever the colour changes, each with the size of its largest.</summary>
    public ReadOnlySpan<(SKTextBlob Blob, SKColor? Color, float LargestFontSize)> Pieces =>
        CollectionsMarshal.AsSpan(_pieces);

    /// <param name="alignment">A point of the box, from (0, 0) at the bottom left to (1, 1).</param>
    public void Arrange(ShapedText text, float fontSize, Vector2 box, bool wraps, Vector2 alignment)
    {
        _fitter.Fit(text.Cells, fontSize, box, wraps);

        var share = alignment with { Y = 1 - alignment.Y };
        var corner = (box - _fitter.Extent) * share;
        Bounds = SKRect.Create(corner.X, corner.Y, _fitter.Extent.X, _fitter.Extent.Y);

        CollectionsMarshal.SetCount(_origins, text.Cells.Length);
        var top = corner.Y;
        foreach (var line in Lines)
        {
            var left = (box.X - line.Width * FontSize) * share.X;
            var baseline = top + (line.Height + line.Scale * CapHeight) / 2 * FontSize;
            var origins = CollectionsMarshal.AsSpan(_origins)[line.Start..line.End];
            PlaceLine(text.Cells[line.Start..line.End], origins, new Vector2(left, baseline));
            top += line.Height * FontSize;
        }

        BuildPieces(text);
    }

    /// <summary>Frees the glyphs. The block can be arranged again afterwards.</summary>
    public void Dispose()
    {
        foreach (var (blob, _, _) in _pieces)
            blob.Dispose();
        _pieces.Clear();
        InkBounds = SKRect.Empty;
    }

    private void PlaceLine(ReadOnlySpan<Cell> cells, Span<Vector2> origins, Vector2 pen)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            origins[i] = pen;
            pen.X += cells[i].Advance * FontSize;
        }

        // Names can come in any script, so right-to-left words are turned round, with the spaces between them.
        for (var first = 0; first < cells.Length; first++)
        {
            if (!cells[first].IsRightToLeft)
                continue;

            var last = first;
            for (var i = first; i < cells.Length && (cells[i].IsRightToLeft || cells[i].IsBlank); i++)
                last = cells[i].IsRightToLeft ? i : last;

            var bothEdges = origins[first].X + origins[last].X + cells[last].Advance * FontSize;
            for (var i = first; i <= last; i++)
                origins[i].X = bothEdges - origins[i].X - cells[i].Advance * FontSize;
            first = last;
        }
    }

    private void BuildPieces(ShapedText text)
    {
        Dispose();
        var builder = _builder ??= new SKTextBlobBuilder();

        // Unhinted glyphs keep their shape and spacing at every scale; the baseline still snaps to whole pixels.
        var font = _font ??= new SKFont { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var runs = text.Runs;
        var largest = 0f;
        for (var r = 0; r < runs.Length; r++)
        {
            var (face, style, start, count) = runs[r];
            font.Typeface = face.Typeface;
            font.Size = FontSize * style.Scale;
            largest = Math.Max(largest, font.Size);
            var buffer = builder.AllocateRawPositionedRun(font, count);
            for (var i = 0; i < count; i++)
            {
                var glyph = text.Glyphs[start + i];
                var origin = _origins[glyph.Cluster];
                buffer.Glyphs[i] = glyph.Id;
                buffer.Positions[i] = new SKPoint(origin.X + glyph.X * FontSize, origin.Y + glyph.Y * FontSize);
            }

            var endsPiece = r + 1 == runs.Length || runs[r + 1].Style.Color != style.Color;
            if (!endsPiece || builder.Build() is not { } blob)
                continue;

            InkBounds = _pieces.Count == 0 ? blob.Bounds : SKRect.Union(InkBounds, blob.Bounds);
            _pieces.Add((blob, style.Color, largest));
            largest = 0;
        }
    }
}
