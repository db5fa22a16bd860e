using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Shows a sprite, sliced if it has a border, or a plain box of colour without one.</summary>
public sealed class Image : PictureGraphic
{
    [NotCopied] private float _shownFraction;
    [NotCopied] private (Texture Copy, SKRectI Middle, bool Alike)? _middleLooked;

    public Sprite? Sprite { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Whether the sprite is centred as large as fits instead of being stretched.</summary>
    public bool KeepsAspect { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The share that shows, from the left. A sliced sprite keeps both its ends; others are cut.</summary>
    public float FillFraction
    {
        get;
        set
        {
            var share = value > 0 ? Math.Min(value, 1) : 0;
            if (share == field)
                return;

            if (!IsRepaintPending)
                _shownFraction = field;
            field = share;
            RepaintPart();
        }
    } = 1;

    // Of a moving fill only the end moves: between the shares that were shown and that show now, and the end cap.
    private protected override SKRect GetRepaintedBounds(in DisplayItem item)
    {
        var sprite = OverrideSprite ?? Sprite;
        var bounds = SKRect.Create(item.SnappedSize.X, item.SnappedSize.Y);
        var (least, most) = (Math.Min(_shownFraction, FillFraction), Math.Max(_shownFraction, FillFraction));
        if (most == 1 || (sprite is not null && KeepsAspect))
            return bounds;

        var from = bounds.Left + bounds.Width * least;
        if (sprite is { Border: var border } && border != default)
        {
            // Stretching the middle moves no pixel only where all its columns are alike and none are smoothed.
            var scale = item.CanvasScale;
            var caps = (int)(border.Left * scale + 0.5f) + (int)(border.Right * scale + 0.5f);
            if (!item.IsPixelAligned || bounds.Width * least * scale < caps + 1 || !HasEvenMiddle(sprite, scale))
                return bounds;

            from -= (int)(border.Right * scale + 0.5f) / scale;
        }

        return bounds with { Left = Math.Max(from, bounds.Left), Right = bounds.Left + bounds.Width * most };
    }

    protected override void Draw(in DrawContext context)
    {
        if (FillFraction == 0 || context.Color.A <= 0)
            return;

        var sprite = OverrideSprite ?? Sprite;
        var bounds = KeepsAspect && sprite is not null
            ? Fit(sprite.Size, context.Size, context.PixelsPerUnit)
            : context.Bounds;
        if (sprite is null)
            context.DrawRect(FilledPart(bounds));
        else if (sprite.Border == default)
            DrawWhole(sprite, bounds, context);
        else
            DrawSliced(sprite, FilledPart(bounds), context);
    }

    private static SKRect Fit(Vector2 natural, Vector2 size, float pixelsPerUnit)
    {
        var ratio = size / natural;
        var fitted = natural * Math.Min(ratio.X, ratio.Y);
        var margin = (size - fitted) / 2;
        return SKRect.Create(
            DrawContext.Snap(margin.X, pixelsPerUnit),
            DrawContext.Snap(margin.Y, pixelsPerUnit),
            DrawContext.Snap(fitted.X, pixelsPerUnit),
            DrawContext.Snap(fitted.Y, pixelsPerUnit));
    }

    private void DrawWhole(Sprite sprite, SKRect bounds, in DrawContext context)
    {
        if (FillFraction < 1)
            context.ClipRect(FilledPart(bounds), antialias: true);

        // At rest the copy matches the screen pixel for pixel; in motion it is smoothed, which hides the crawling
        // of unsmoothed edges.
        var copy = sprite.ScaledTo(new Vector2(bounds.Width, bounds.Height) * context.PixelsPerUnit);
        MultiplyPictures(context);
        context.Paint.IsAntialias = !context.IsPixelAligned;
        context.DrawImage(copy.Image, bounds, new SKSamplingOptions(FilterFor(context)));
    }

    private void DrawSliced(Sprite sprite, SKRect bounds, in DrawContext context)
    {
        var scale = context.PixelsPerUnit;
        var copy = sprite.ScaledTo(sprite.Size * scale);
        var middle = Middle(sprite.Border, copy, scale);
        var pixels = new SKRect(bounds.Left * scale, bounds.Top * scale, bounds.Right * scale, bounds.Bottom * scale);

        MultiplyPictures(context);
        context.Scale(1 / scale);
        context.DrawImageNinePatch(copy.Image, middle, pixels, FilterFor(context));
    }

    private bool HasEvenMiddle(Sprite sprite, float scale)
    {
        // Two scales can share a copy and round its border otherwise, which gives another middle.
        var copy = sprite.ScaledTo(sprite.Size * scale);
        var middle = Middle(sprite.Border, copy, scale);
        if (_middleLooked is not { } looked || looked.Copy != copy || looked.Middle != middle)
            _middleLooked = looked = (copy, middle, ColumnsAlike(copy, middle));
        return looked.Alike;
    }

    private static bool ColumnsAlike(Texture copy, SKRectI middle)
    {
        using var pixmap = copy.Image.PeekPixels();
        if (pixmap is null)
            return false;

        var pixels = pixmap.GetPixelSpan();
        var bytesPerPixel = pixmap.BytesPerPixel;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * pixmap.RowBytes, pixmap.Width * bytesPerPixel);
            var first = row.Slice(middle.Left * bytesPerPixel, bytesPerPixel);
            for (var x = middle.Left + 1; x < middle.Right; x++)
            {
                if (!row.Slice(x * bytesPerPixel, bytesPerPixel).SequenceEqual(first))
                    return false;
            }
        }

        return true;
    }

    private static SKRectI Middle(Insets border, Texture copy, float scale)
    {
        var (left, top) = ((int)(border.Left * scale + 0.5f), (int)(border.Top * scale + 0.5f));
        return new SKRectI(
            left,
            top,
            Math.Max(copy.Width - (int)(border.Right * scale + 0.5f), left + 1),
            Math.Max(copy.Height - (int)(border.Bottom * scale + 0.5f), top + 1));
    }

    private static SKFilterMode FilterFor(in DrawContext context) =>
        context.IsPixelAligned ? SKFilterMode.Nearest : SKFilterMode.Linear;

    private SKRect FilledPart(SKRect whole) => whole with { Right = whole.Left + whole.Width * FillFraction };
}
