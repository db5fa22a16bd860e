/*
 * Copies the pixels of a shape to the middle of an IconCanvas, then has Finish add the rim once
 * they are all in place.
 */
using Tessel.Graphics;

namespace Ferrowick.Game.Art;

/// <summary>Paints a shape in the middle of a 16 by 16 icon.</summary>
internal static class FlatPainter
{
    public static Texture Paint(PixelGrid shape, Dictionary<char, Palette> palettes)
    {
        var canvas = new IconCanvas(PixelGrid.Side);
        // A width of 13 gives (16 - 13) / 2 = 1, so the odd column is left over on the right.
        int left = (PixelGrid.Side - shape.Width) / 2;
        int top = (PixelGrid.Side - shape.Height) / 2;
        for (int y = 0; y < shape.Height; y++)
        {
            for (int x = 0; x < shape.Width; x++)
            {
                var color = shape.ColorAt(x, y, palettes);
                // A gap is set although it is transparent, because Finish puts a rim only where
                // nothing was set.
                if (color.Alpha > 0 || shape.IsGap(x, y))
                    canvas.Set(left + x, top + y, color, isOutlined: !shape.IsThread(x, y));
            }
        }

        return canvas.Finish();
    }
}
