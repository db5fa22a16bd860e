/*
 * Paints the shop example's sprites in code, from outlines in SVG path syntax on a 32 by 32
 * canvas. The list is built once. Draw gives each sprite a callback that fills the shape and then,
 * on top of it, the facet.
 */
using SkiaSharp;
using Tessel.Graphics;

namespace Varnok.Samples.Shop;

/// <summary>The pictures that the example's items name: a shape each, with a lighter facet on it.</summary>
internal static class ShopIcons
{
    private const int Side = 32;

    /// <summary>
    /// Stays above All: static initializers run in textual order, and All reads this colour.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xE0A526);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Draw("gold_nugget", Gold, "M10 8 21 6 28 14 25 25 13 27 4 19Z", "M12 11 20 9 23 14 15 17 9 17Z"),
        Draw("gold_ingot", Gold, "M8 8 24 8 31 25 1 25Z", "M9.5 10 22.5 10 25 16 7 16Z"),
        Draw("emerald", Color.Hex(0x23A566), "M9 5 23 5 30 13 16 29 2 13Z", "M11 8 21 8 24 13 16 23 8 13Z"),
    ];

    private static Sprite Draw(string name, Color color, string shape, string facet) => new(name, Side, Side, canvas =>
    {
        Fill(canvas, shape, color);
        Fill(canvas, facet, color.Lighter(0.4f));
    });

    private static void Fill(SKCanvas canvas, string outline, Color color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
