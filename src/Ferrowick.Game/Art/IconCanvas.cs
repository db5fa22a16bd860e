/*
 * Collects the pixels of an icon row by row, where null means that nothing was set, and makes a
 * texture of them. Set also notes which pixels may cast a rim, and Finish fills the null ones from
 * their neighbours, so it has to come after the last Set.
 */
using SkiaSharp;
using Tessel.Graphics;

namespace Ferrowick.Game.Art;

/// <summary>The square of pixels on which an icon is painted.</summary>
internal sealed class IconCanvas(int side)
{
    private const float OutlineBrightness = 0.3f;

    /// <summary>
    /// The order settles which colour a rim takes between two materials: the pixel above wins, then
    /// left, right and below.
    /// </summary>
    private static readonly (int X, int Y)[] Neighbours = [(0, -1), (-1, 0), (1, 0), (0, 1)];

    private readonly SKColor?[] _pixels = new SKColor?[side * side];
    private readonly bool[] _isOutlined = new bool[side * side];

    public static SKColor Dim(SKColor color, float brightness) => new(
        (byte)(color.Red * brightness),
        (byte)(color.Green * brightness),
        (byte)(color.Blue * brightness),
        color.Alpha);

    public void Set(int x, int y, SKColor color, bool isOutlined = true)
    {
        _pixels[y * side + x] = color;
        // A transparent pixel casts no rim, but being set it also receives none.
        _isOutlined[y * side + x] = isOutlined && color.Alpha > 0;
    }

    /// <summary>Rims the picture, where no pixel was set, with a deep shade of its own colours.</summary>
    public Texture Finish()
    {
        // The rim goes to a new array and not into _pixels, so it cannot spread from itself and
        // stays one pixel wide.
        SKColor[] rimmed = [.. _pixels.Select((color, i) => color ?? OutlineAt(i % side, i / side))];
        return Texture.FromPixels(side, side, rimmed);
    }

    private SKColor OutlineAt(int x, int y)
    {
        foreach (var step in Neighbours)
        {
            var (besideX, besideY) = (x + step.X, y + step.Y);
            int beside = besideY * side + besideX;
            if (besideX >= 0 && besideX < side && besideY >= 0 && besideY < side && _isOutlined[beside])
                return Dim(_pixels[beside].GetValueOrDefault(), OutlineBrightness);
        }

        return SKColors.Empty;
    }
}
