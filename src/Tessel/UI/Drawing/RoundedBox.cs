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
            RoundedFill.Draw(context, bounds, radius);
        if (halfLine == 0)
            return;

        paint.Color = outlineColor;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = halfLine * 2;
        context.DrawRoundRect(bounds, radius);
    }
}
