using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>A box with round corners, sharp at any size: filled with its colour, outlined, or both.</summary>
public sealed class RoundedBox : Graphic
{
    /// <summary>The corners' radius. Half the shorter side or more gives a pill or a circle.</summary>
    public float Radius { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The width of the outline, which lies inside the rectangle.</summary>
    public float OutlineWidth { get; set => SetAndRepaint(ref field, value); }

    public Color OutlineColor { get; set => SetAndRepaint(ref field, value); } = Color.White;

    protected override void Draw(in DrawContext context)
    {
        var bounds = context.Bounds;
        var paint = context.Paint;
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        var outlineColor = OutlineColor * context.Tint;
        var halfLine = OutlineWidth > 0 && outlineColor.A > 0
            ? Math.Max(context.Snap(OutlineWidth), 1 / context.PixelsPerUnit) / 2
            : 0;

        // The fill ends under the middle of the outline, so that it leaves no fringe around the corners.
        bounds.Inflate(-halfLine, -halfLine);
        radius = Math.Max(radius - halfLine, 0);
        if (context.Color.A > 0)
            Fill(context, bounds, radius);
        if (halfLine == 0)
            return;

        paint.Color = outlineColor;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = halfLine * 2;
        context.Canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    // Where the part being drawn keeps clear of the corners, the box is a plain rectangle there, which is far cheaper
    // to fill. With its edges on whole pixels the rectangle covers the very same pixels just as fully.
    private static void Fill(in DrawContext context, SKRect bounds, float radius)
    {
        var canvas = context.Canvas;
        if (context.IsPixelAligned && IsOnWholePixels(bounds, context.PixelsPerUnit)
            && !ReachesCorners(canvas.LocalClipBounds, bounds, radius))
        {
            canvas.DrawRect(bounds, context.Paint);
        }
        else
        {
            canvas.DrawRoundRect(bounds, radius, radius, context.Paint);
        }
    }

    private static bool ReachesCorners(SKRect clip, SKRect box, float radius)
    {
        var drawn = SKRect.Intersect(clip, box);
        var isBetweenSides = drawn.Left >= box.Left + radius && drawn.Right <= box.Right - radius;
        var isBetweenEnds = drawn.Top >= box.Top + radius && drawn.Bottom <= box.Bottom - radius;
        return !isBetweenSides && !isBetweenEnds;
    }

    private static bool IsOnWholePixels(SKRect box, float scale) =>
        IsWhole(box.Left * scale) && IsWhole(box.Top * scale) && IsWhole(box.Right * scale) && IsWhole(box.Bottom * scale);

    private static bool IsWhole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < 1e-3f;
}
