using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;

namespace Ferrowick.Game.Art;

/// <summary>Paints a model of boxes as seen from above a corner, by following a ray from every pixel.</summary>
internal sealed class BlockPainter(
    Box[] model, PixelGrid sideFace, PixelGrid topFace, Dictionary<char, Palette> palettes)
{
    // A step along the ground moves two pixels across and one down, which gives the even edges of pixel art.
    private const float PixelsAcross = 2;
    private const float PixelsUp = 2.25f;
    private const int IconSide = 72;

    private const float LeftBrightness = 0.84f;
    private const float RightBrightness = 0.64f;

    // Moving this way, a point comes nearer to the eye and stays on its pixel.
    private static readonly Vector3 TowardsEye = new(1, 2 / PixelsUp, 1);

    public Texture Paint()
    {
        float middle = (model.Min(box => Depth(box.Min) - box.Max.Y * PixelsUp)
            + model.Max(box => Depth(box.Max) - box.Min.Y * PixelsUp)) / 2;

        var canvas = new IconCanvas(IconSide);
        for (int y = 0; y < IconSide; y++)
        {
            for (int x = 0; x < IconSide; x++)
            {
                float across = (x + 0.5f - IconSide / 2) / PixelsAcross / 2;
                float down = y + 0.5f - IconSide / 2 + MathF.Round(middle);
                if (Trace(new Vector3(across, -down / PixelsUp, -across)) is { } color)
                    canvas.Set(x, y, color);
            }
        }

        return canvas.Finish();

        static float Depth(Vector3 point) => point.X + point.Z;
    }

    private SKColor? Trace(Vector3 origin)
    {
        SKColor? color = null;
        float nearest = float.NegativeInfinity;
        foreach (var box in model)
        {
            var back = (box.Min - origin) / TowardsEye;
            var front = (box.Max - origin) / TowardsEye;
            float hit = Math.Min(front.X, Math.Min(front.Y, front.Z));
            if (hit <= nearest || hit <= Math.Max(back.X, Math.Max(back.Y, back.Z)))
                continue;

            nearest = hit;
            var point = origin + hit * TowardsEye;
            float row = PixelGrid.Side - point.Y;
            color = hit == front.Y ? Sample(topFace, point.X, point.Z)
                : hit == front.Z ? IconCanvas.Dim(Sample(sideFace, point.X, row), LeftBrightness)
                : IconCanvas.Dim(Sample(sideFace, PixelGrid.Side - point.Z, row), RightBrightness);
        }

        return color;
    }

    private SKColor Sample(PixelGrid face, float x, float y) => face.ColorAt(
        Math.Clamp((int)x, 0, PixelGrid.Side - 1), Math.Clamp((int)y, 0, PixelGrid.Side - 1), palettes);
}
