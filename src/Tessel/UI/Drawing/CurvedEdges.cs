using SkiaSharp;

namespace Tessel.UI;

/// <summary>Widens a part of the picture that is drawn alone until it cuts none of a graphic's shapes where Skia would
/// smooth them otherwise than in the whole picture.</summary>
/// <remarks>
/// The graphic's own drawing is run through a <see cref="DrawContext"/> that draws nothing and hands each shape here,
/// in the surface's pixels. Skia smooths a path differently where a clip cuts through it, and not only at the cut: it
/// splits the path's edges there, which moves the rounding of every row they cross. So a path, an outline, a smoothed
/// clip and anything turned are taken in whole. A smoothed rectangle, picture or part of a sliced picture is covered
/// pixel by pixel, except that where only one row or column of it is drawn Skia rounds that row's cover otherwise; so
/// one whose sides are off whole pixels keeps at least two rows and columns. Glyphs drawn from masks, unsmoothed
/// fills and smoothed rectangles on whole pixels come out the same under any clip, and widen nothing.
/// </remarks>
internal sealed class CurvedEdges : IDisposable
{
    // Skia draws glyphs above 256 pixels as outlines, and a glyph may be taller than its size.
    private const float LargestMaskedFontPixels = 128;

    // It holds no pixels, only the matrix and the clip that the graphic's own calls set, as the real canvas would.
    private readonly SKNoDrawCanvas _canvas = new(1 << 15, 1 << 15);
    private readonly SKPaint _paint = new();
    private SKRectI _area;

    /// <summary>The box being widened, in surface pixels.</summary>
    private SKRectI Box { get; set; }

    public void Dispose()
    {
        _canvas.Dispose();
        _paint.Dispose();
    }

    /// <summary>Grows a box until it cuts none of the item's shapes where that would change their pixels.</summary>
    public SKRectI Widen(SKRectI box, in DisplayItem item)
    {
        (Box, _area) = (box, item.Area);
        var saveCount = _canvas.Save();
        try
        {
            _canvas.ClipRect(SKRectI.Intersect(box, item.Area));
            _canvas.SetMatrix(item.SurfaceMatrix);
            item.Graphic.Describe(_canvas, this, item, _paint);
        }
        catch (Exception)
        {
            // Drawing it logs the fault. Until then it counts as a path over all that it may draw.
            AddPixels(item.Area);
        }
        finally
        {
            _canvas.RestoreToCount(saveCount);
        }

        return Box;
    }

    /// <summary>A rectangle filled or outlined, or a picture drawn over it, in a paint.</summary>
    public void AddRectangle(SKRect rectangle, in SKMatrix matrix, SKPaint paint)
    {
        if (!IsPlain(paint))
            AddPixels(_area);
        else if (paint.Style != SKPaintStyle.Fill || IsTurned(matrix))
            AddPath(rectangle, matrix, paint);
        else if (paint.IsAntialias)
            AddSmoothedRectangle(matrix.MapRect(rectangle));
    }

    /// <summary>A shape with curves, filled or outlined, within a box.</summary>
    public void AddPath(SKRect bounds, in SKMatrix matrix, SKPaint paint)
    {
        if (!IsPlain(paint))
        {
            AddPixels(_area);
            return;
        }

        var reach = paint.Style == SKPaintStyle.Fill ? 0 : paint.StrokeWidth / 2;
        AddPixels(PixelsOf(SKRect.Inflate(bounds, reach, reach), matrix));
    }

    /// <summary>A picture in nine parts, which Skia draws as nine rectangles: corners whole, middles stretched.</summary>
    public void AddNinePatch(
        int width, int height, SKRectI middle, SKRect destination, in SKMatrix matrix, SKPaint paint)
    {
        if (middle.IsEmpty || !SKRectI.Create(width, height).Contains(middle))
        {
            AddRectangle(destination, matrix, paint);
            return;
        }

        Span<float> columns = stackalloc float[4];
        Span<float> rows = stackalloc float[4];
        Divide(columns, destination.Left, destination.Right, middle.Left, middle.Right, width);
        Divide(rows, destination.Top, destination.Bottom, middle.Top, middle.Bottom, height);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new SKRect(columns[column], rows[row], columns[column + 1], rows[row + 1]);
                if (!part.IsEmpty)
                    AddRectangle(part, matrix, paint);
            }
        }
    }

    /// <summary>Glyphs within a box, the largest of them this size.</summary>
    public void AddGlyphs(SKRect bounds, float largestFontSize, in SKMatrix matrix, SKPaint paint)
    {
        var pixelsPerUnit = MathF.Max(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY));
        if (!IsPlain(paint) || paint.Style != SKPaintStyle.Fill)
            AddPixels(_area);
        else if (IsTurned(matrix) || largestFontSize * pixelsPerUnit > LargestMaskedFontPixels)
            AddPixels(PixelsOf(bounds, matrix));
    }

    /// <summary>A clip to a rectangle. An unsmoothed one, or one on whole pixels, cuts every shape as a box does.</summary>
    public void AddClip(SKRect rectangle, in SKMatrix matrix, bool antialias)
    {
        if (IsTurned(matrix) || (antialias && !IsWhole(matrix.MapRect(rectangle))))
            AddPixels(PixelsOf(rectangle, matrix));
    }

    // Where the edges of a stretched part fall, as Skia places them: the ends keep their size, and if they do not fit
    // they share the length in proportion, leaving the middle none.
    private static void Divide(Span<float> edges, float start, float end, int middleStart, int middleEnd, int length)
    {
        var fixedLength = length - (middleEnd - middleStart);
        var wanted = end - start;
        edges[0] = start;
        if (fixedLength <= wanted)
        {
            edges[1] = start + middleStart;
            edges[2] = edges[1] + (wanted - fixedLength) / (middleEnd - middleStart) * (middleEnd - middleStart);
        }
        else
        {
            edges[1] = start + wanted / fixedLength * middleStart;
            edges[2] = edges[1];
        }

        edges[3] = end;
    }

    // Widens the box's span by a pixel where it would keep just one of the several rows or columns of the rectangle
    // that the item's clip lets show.
    private static (int Start, int End) KeepTwo(
        int start, int end, float firstSide, float lastSide, int shownStart, int shownEnd)
    {
        var first = Math.Max((int)MathF.Floor(firstSide), shownStart);
        var last = Math.Min((int)MathF.Ceiling(lastSide), shownEnd);
        var kept = Math.Min(end, last) - Math.Max(start, first);
        if (kept != 1 || last - first < 2)
            return (start, end);

        return start > first ? (start - 1, end) : (start, end + 1);
    }

    // A blur, a filter or a dash reaches past the shape, or makes a path of it: the item counts as one over its area.
    private static bool IsPlain(SKPaint paint) =>
        paint.MaskFilter is null && paint.ImageFilter is null && paint.PathEffect is null;

    private static bool IsTurned(in SKMatrix matrix) =>
        matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1;

    private static bool IsWhole(SKRect pixels) =>
        RoundedFill.IsWhole(pixels.Left) && RoundedFill.IsWhole(pixels.Top)
        && RoundedFill.IsWhole(pixels.Right) && RoundedFill.IsWhole(pixels.Bottom);

    private static SKRectI PixelsOf(SKRect bounds, in SKMatrix matrix) =>
        bounds is { Width: > 0, Height: > 0 } ? DisplayCollector.PixelsAround(matrix.MapRect(bounds)) : SKRectI.Empty;

    private void AddSmoothedRectangle(SKRect pixels)
    {
        if (IsWhole(pixels) || !SKRectI.Intersect(DisplayCollector.PixelsAround(pixels), _area).IntersectsWith(Box))
            return;

        var box = Box;
        (box.Left, box.Right) = KeepTwo(box.Left, box.Right, pixels.Left, pixels.Right, _area.Left, _area.Right);
        (box.Top, box.Bottom) = KeepTwo(box.Top, box.Bottom, pixels.Top, pixels.Bottom, _area.Top, _area.Bottom);
        Box = box;
    }

    // The margin of the pixels is wider than the pixel by which Skia widens a clip for smoothing.
    private void AddPixels(SKRectI pixels)
    {
        pixels = SKRectI.Intersect(pixels, _area);
        if (pixels.IntersectsWith(Box) && !Box.Contains(pixels))
            Box = SKRectI.Union(Box, pixels);
    }
}
