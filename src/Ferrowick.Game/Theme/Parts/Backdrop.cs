using SkiaSharp;
using Tessel.Graphics;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>A wall of faintly uneven tiles that darkens towards the bottom.</summary>
/// <remarks>
/// It lies under every change of the picture, so it is only unsmoothed, opaque fills of the tiles being redrawn, whose
/// edges no clip changes.
/// </remarks>
public sealed class Backdrop : Graphic
{
    private const float TileSide = 54;
    private const float Unevenness = 0.04f;

    private static readonly Color Top = Color.Hex(0x223245);
    private static readonly Color Bottom = Color.Hex(0x151F2A);

    protected override void Draw(in DrawContext context)
    {
        var wanted = SKRect.Intersect(context.LocalClipBounds, context.Bounds);
        context.Paint.IsAntialias = false;
        for (var row = (int)(wanted.Top / TileSide); row * TileSide < wanted.Bottom; row++)
        {
            var shade = Color.Lerp(Top, Bottom, row * TileSide / context.Size.Y);
            for (var column = (int)(wanted.Left / TileSide); column * TileSide < wanted.Right; column++)
            {
                context.Paint.Color = Color.Lerp(shade, Colors.Muted, Unevenness * Noise(column, row)) * context.Tint;
                context.DrawRect(SKRect.Create(column * TileSide, row * TileSide, TileSide, TileSide));
            }
        }
    }

    /// <summary>A value from 0 to 1 that looks random and is always the same for a tile.</summary>
    private static float Noise(int column, int row)
    {
        var hash = (uint)(column * 73856093 ^ row * 19349663) * 2654435761;
        return ((hash ^ hash >> 15) * 2246822519 >> 24) / 255f;
    }
}
