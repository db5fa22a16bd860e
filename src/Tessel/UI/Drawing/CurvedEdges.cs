using System.Numerics;
using SkiaSharp;

namespace Tessel.UI;

/// <summary>Takes in the paths that a graphic smooths, so that a part of the picture drawn alone cuts none of them.</summary>
/// <remarks>
/// Skia smooths a path differently where a clip cuts through it, and not only at the cut: it splits the path's edges
/// there, which moves the rounding of every row they cross. A part of the picture that is drawn alone is therefore
/// widened until it takes in whole every path that it reaches, and so gives the pixels of the whole picture. Pictures,
/// glyphs and rectangles, which Skia covers pixel by pixel, come out the same under any clip.
/// </remarks>
public sealed class CurvedEdges
{
    private Matrix3x2 _toSurface;
    private SKRectI _area;

    internal CurvedEdges()
    {
    }

    /// <summary>The size of the graphic's rectangle, exactly as the layout gave it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The graphic's rectangle as it is drawn, on whole pixels while <see cref="IsPixelAligned"/>.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The canvas's scale, leaving aside any scaling of the graphic itself.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>How many pixels a unit of the graphic covers on the screen, its own scaling included.</summary>
    public float PixelsPerGraphicUnit { get; private set; }

    /// <summary>Whether the graphic is neither turned nor scaled, and its origin lies on a whole pixel.</summary>
    public bool IsPixelAligned { get; private set; }

    /// <summary>The box being widened, in surface pixels.</summary>
    private SKRectI Box { get; set; }

    /// <summary>Says that the graphic smooths a path that lies within these bounds of its drawing space.</summary>
    public void AddPath(SKRect bounds)
    {
        var pixels = PixelsOf(bounds);
        if (pixels.IntersectsWith(Box) && !Box.Contains(pixels))
            Box = SKRectI.Union(Box, pixels);
    }

    /// <summary>Says that the graphic fills a rectangle of its drawing space, or covers it with a picture, smoothed.</summary>
    /// <remarks>
    /// Skia covers a rectangle pixel by pixel, but rounds the cover of its smoothed sides otherwise where only one row
    /// or column of it is drawn, so a box that would keep only one of several is widened by another.
    /// </remarks>
    public void AddRectangle(SKRect rectangle)
    {
        var (corner, farCorner) = (Vector2.Transform(new(rectangle.Left, rectangle.Top), _toSurface),
            Vector2.Transform(new(rectangle.Right, rectangle.Bottom), _toSurface));
        var (least, most) = (Vector2.Min(corner, farCorner), Vector2.Max(corner, farCorner));
        if (IsWhole(least) && IsWhole(most) || !PixelsOf(rectangle).IntersectsWith(Box))
        {
            return;
        }

        var box = Box;
        (box.Left, box.Right) = KeepTwo(box.Left, box.Right, least.X, most.X);
        (box.Top, box.Bottom) = KeepTwo(box.Top, box.Bottom, least.Y, most.Y);
        Box = box;
    }

    /// <summary>Says that the graphic fills a box with round corners as <see cref="RoundedFill.Draw"/> does.</summary>
    public void AddRoundedFill(SKRect box, float radius)
    {
        radius = RoundedFill.FittedRadius(box, radius);
        if (radius <= 0)
            AddRectangle(box);
        else if (!(IsPixelAligned && RoundedFill.IsOnWholePixels(box, PixelsPerUnit) && !ReachesCorners()))
            AddPath(box);

        bool ReachesCorners() =>
            Reaches(SKRect.Create(box.Left, box.Top, radius, radius))
            || Reaches(SKRect.Create(box.Right - radius, box.Top, radius, radius))
            || Reaches(SKRect.Create(box.Left, box.Bottom - radius, radius, radius))
            || Reaches(SKRect.Create(box.Right - radius, box.Bottom - radius, radius, radius));
    }

    /// <summary>Grows a box until it cuts none of the item's paths, and returns it.</summary>
    internal SKRectI Widen(SKRectI box, in DisplayItem item)
    {
        var toSurface = item.ToSurface;
        (Box, _toSurface, _area) = (box, toSurface, item.Area);
        (Size, Bounds) = (item.Size, SKRect.Create(item.SnappedSize.X, item.SnappedSize.Y));
        (PixelsPerUnit, IsPixelAligned) = (item.CanvasScale, item.IsPixelAligned);
        PixelsPerGraphicUnit = MathF.Max(MathF.Abs(toSurface.M11), MathF.Abs(toSurface.M22));

        // Turned, even a rectangle is a path.
        if (toSurface.M12 != 0 || toSurface.M21 != 0)
            AddPath(item.Graphic.InkBounds(item.Size));
        else
            item.Graphic.FindCurvedEdges(this);
        return Box;
    }

    // Widens the box's span by a pixel where it would keep just one of the rectangle's several rows or columns.
    private static (int Start, int End) KeepTwo(int start, int end, float firstSide, float lastSide)
    {
        var (first, last) = ((int)MathF.Floor(firstSide), (int)MathF.Ceiling(lastSide));
        var kept = Math.Min(end, last) - Math.Max(start, first);
        if (kept != 1 || last - first < 2)
            return (start, end);

        return start > first ? (start - 1, end) : (start, end + 1);
    }

    private static bool IsWhole(Vector2 pixel) => RoundedFill.IsWhole(pixel.X) && RoundedFill.IsWhole(pixel.Y);

    // The margin of the pixels is wider than the pixel by which Skia widens a clip for smoothing.
    private bool Reaches(SKRect part) => PixelsOf(part).IntersectsWith(Box);

    private SKRectI PixelsOf(SKRect part) => SKRectI.Intersect(DisplayCollector.PixelsOf(part, _toSurface), _area);
}
