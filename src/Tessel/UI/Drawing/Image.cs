using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>Shows a sprite, sliced if it has a border, or a plain box of colour without one.</summary>
public sealed class Image : PictureGraphic
{
    public Sprite? Sprite { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Whether the sprite is centred as large as fits instead of being stretched.</summary>
    public bool KeepsAspect { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The share that shows, from the left. A sliced sprite keeps both its ends; others are cut.</summary>
    public float FillFraction { get; set => SetAndRepaint(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    protected override void Draw(in DrawContext context)
    {
        if (FillFraction == 0 || context.Color.A <= 0)
            return;

        var sprite = OverrideSprite ?? Sprite;
        var bounds = KeepsAspect && sprite is not null ? Fit(sprite.Size, context) : context.Bounds;
        if (sprite is null)
            context.Canvas.DrawRect(FilledPart(bounds), context.Paint);
        else if (sprite.Border == default)
            DrawWhole(sprite, bounds, context);
        else
            DrawSliced(sprite, FilledPart(bounds), context);
    }

    private static SKRect Fit(Vector2 natural, in DrawContext context)
    {
        var ratio = context.Size / natural;
        var size = natural * Math.Min(ratio.X, ratio.Y);
        var margin = (context.Size - size) / 2;
        return SKRect.Create(
            context.Snap(margin.X), context.Snap(margin.Y), context.Snap(size.X), context.Snap(size.Y));
    }

    private void DrawWhole(Sprite sprite, SKRect bounds, in DrawContext context)
    {
        if (FillFraction < 1)
            context.Canvas.ClipRect(FilledPart(bounds), antialias: true);

        // At rest the copy matches the screen pixel for pixel; in motion it is smoothed, which hides the crawling
        // of unsmoothed edges.
        var copy = sprite.ScaledTo(new Vector2(bounds.Width, bounds.Height) * context.PixelsPerUnit);
        var paint = PicturePaint(context);
        paint.IsAntialias = !context.IsPixelAligned;
        context.Canvas.DrawImage(copy.Image, bounds, new SKSamplingOptions(FilterFor(context)), paint);
    }

    private void DrawSliced(Sprite sprite, SKRect bounds, in DrawContext context)
    {
        var scale = context.PixelsPerUnit;
        var copy = sprite.ScaledTo(sprite.Size * scale);
        var border = sprite.Border;
        var (left, top) = ((int)(border.Left * scale + 0.5f), (int)(border.Top * scale + 0.5f));
        var middle = new SKRectI(
            left,
            top,
            Math.Max(copy.Width - (int)(border.Right * scale + 0.5f), left + 1),
            Math.Max(copy.Height - (int)(border.Bottom * scale + 0.5f), top + 1));
        var pixels = new SKRect(bounds.Left * scale, bounds.Top * scale, bounds.Right * scale, bounds.Bottom * scale);

        context.Canvas.Scale(1 / scale);
        context.Canvas.DrawImageNinePatch(copy.Image, middle, pixels, FilterFor(context), PicturePaint(context));
    }

    private static SKFilterMode FilterFor(in DrawContext context) =>
        context.IsPixelAligned ? SKFilterMode.Nearest : SKFilterMode.Linear;

    private SKRect FilledPart(SKRect whole) => whole with { Right = whole.Left + whole.Width * FillFraction };
}
