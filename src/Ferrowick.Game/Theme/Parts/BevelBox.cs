using SkiaSharp;
using Tessel.Graphics;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>A rounded box that is raised, with a dark lip below its face, or sunk, with a dark edge above it.</summary>
public sealed class BevelBox : Graphic
{
    private const float GlossMargin = 5;

    public float Radius { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The height of the lip or, if negative, of the edge. Both lie inside the rectangle.</summary>
    public float Depth { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The colour of the lip or edge; by default a darker shade of the face.</summary>
    public Color? EdgeColor { get; set => SetAndRepaint(ref field, value); }

    /// <summary>How far a raised face is pushed down over its lip.</summary>
    public float Sink { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Whether light falls on the upper part of the face.</summary>
    public bool HasGloss { get; set => SetAndRepaint(ref field, value); }

    protected override void Draw(in DrawContext context)
    {
        var paint = context.Paint;
        var (edge, face) = Parts(context.Bounds, context.PixelsPerUnit);
        paint.Color = (EdgeColor ?? Color.Darker(0.38f)).WithAlpha(Alpha) * context.Tint;
        RoundedFill.Draw(context, edge, Radius);
        paint.Color = context.Color;
        RoundedFill.Draw(context, face, Radius);
        if (!HasGloss)
            return;

        var (gloss, radius) = Gloss(face, context.PixelsPerUnit);
        paint.Color = Color.Lighter(0.14f) * context.Tint;
        RoundedFill.Draw(context, gloss, radius);
    }

    private (SKRect Edge, SKRect Face) Parts(SKRect bounds, float pixelsPerUnit)
    {
        var depth = DrawContext.Snap(Math.Abs(Depth), pixelsPerUnit);
        var sink = DrawContext.Snap(Sink, pixelsPerUnit);

        // The edge is drawn only as far as it shows, which spares filling a large panel twice.
        var edgeHeight = Math.Min(2 * Radius + depth, bounds.Height - depth);
        var isRaised = Depth >= 0;
        var edge = isRaised ? bounds with { Top = bounds.Bottom - edgeHeight } : bounds with { Bottom = edgeHeight };
        var face = SKRect.Create(0, isRaised ? sink : depth, bounds.Width, bounds.Height - depth);
        return (edge, face);
    }

    private (SKRect Box, float Radius) Gloss(SKRect face, float pixelsPerUnit)
    {
        var margin = DrawContext.Snap(GlossMargin, pixelsPerUnit);
        var box = new SKRect(
            face.Left + margin,
            face.Top + margin,
            face.Right - margin,
            face.Top + DrawContext.Snap(face.Height * 0.46f, pixelsPerUnit));
        return (box, Radius - margin + 1);
    }
}
