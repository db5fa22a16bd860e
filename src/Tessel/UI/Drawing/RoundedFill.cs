using SkiaSharp;

namespace Tessel.UI;

/// <summary>Fills boxes with round corners, as a plain rectangle where the part being drawn keeps clear of them.</summary>
public static class RoundedFill
{
    /// <summary>Fills the box in the context's paint.</summary>
    /// <remarks>
    /// A rectangle is far cheaper to fill, and with its edges on whole pixels it covers the very same pixels just as
    /// fully as the box would.
    /// </remarks>
    public static void Draw(in DrawContext context, SKRect box, float radius)
    {
        if (context.IsPixelAligned && IsOnWholePixels(box, context.PixelsPerUnit)
            && !ReachesCorners(context.LocalClipBounds, box, FittedRadius(box, radius)))
        {
            context.DrawRect(box);
        }
        else
        {
            context.DrawRoundRect(box, radius);
        }
    }

    /// <summary>The radius that Skia draws: one that does not fit in the box is shrunk to half its shorter side.</summary>
    private static float FittedRadius(SKRect box, float radius) =>
        Math.Min(radius, Math.Min(box.Width, box.Height) / 2);

    internal static bool IsOnWholePixels(SKRect box, float scale) =>
        IsWhole(box.Left * scale) && IsWhole(box.Top * scale) && IsWhole(box.Right * scale) && IsWhole(box.Bottom * scale);

    private static bool ReachesCorners(SKRect clip, SKRect box, float radius)
    {
        var drawn = SKRect.Intersect(clip, box);
        var isBetweenSides = drawn.Left >= box.Left + radius && drawn.Right <= box.Right - radius;
        var isBetweenEnds = drawn.Top >= box.Top + radius && drawn.Bottom <= box.Bottom - radius;
        return !isBetweenSides && !isBetweenEnds;
    }

    /// <summary>Whether a length in pixels is whole, as far as a float can tell.</summary>
    internal static bool IsWhole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < 1e-3f;
}
