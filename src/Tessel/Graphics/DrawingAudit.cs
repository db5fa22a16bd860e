/*
 * Redraws a frame in full on a surface of its own and compares the result with the picture drawn
 * in parts. Check makes or reuses that surface, has drawAll paint it, and passes both pixel maps
 * to FindDifference. A null from there means equal pictures and logs nothing; otherwise the text
 * goes into the error together with the boxes from Describe. The surface lasts from one check to
 * the next until Dispose.
 */
using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>Draws each frame that was drawn in parts once more in full, offscreen, and logs where the two differ.</summary>
internal sealed class DrawingAudit : IDisposable
{
    private SKSurface? _whole;

    /// <summary>Compares the picture drawn in parts with the one that <paramref name="drawAll"/> draws.</summary>
    public void Check(SKPixmap inParts, ReadOnlySpan<SKRectI> boxes, Action<SKCanvas> drawAll)
    {
        // Before the first check the left side is null, which also counts as a different size, so
        // the surface is created here.
        if (_whole?.Canvas.DeviceClipBounds.Size != inParts.Info.Size)
        {
            _whole?.Dispose();
            _whole = SKSurface.Create(inParts.Info);
        }

        drawAll(_whole.Canvas);
        using var inFull = _whole.PeekPixels();
        if (FindDifference(inParts, inFull) is { } difference)
            Log.Error($"Frame {Time.FrameCount}, drawn in parts, {difference}. The changed boxes: {Describe(boxes)}.");
    }

    public void Dispose() => _whole?.Dispose();

    private static string? FindDifference(SKPixmap inParts, SKPixmap inFull)
    {
        var (count, shades, first) = (0, 0, (X: 0, Y: 0));
        var bytesPerPixel = inParts.BytesPerPixel;
        for (var y = 0; y < inParts.Height; y++)
        {
            // Rows start RowBytes apart, which can be more than their pixels take up, so the
            // slices keep padding out of the comparison.
            var partsRow = inParts.GetPixelSpan().Slice(y * inParts.RowBytes, inParts.Width * bytesPerPixel);
            var fullRow = inFull.GetPixelSpan().Slice(y * inFull.RowBytes, inFull.Width * bytesPerPixel);
            if (partsRow.SequenceEqual(fullRow))
                continue;

            for (var x = 0; x < inParts.Width; x++)
            {
                // The largest gap in any one channel: 10, 20, 30, 255 against 10, 23, 29, 255
                // gives 3.
                var most = 0;
                for (var channel = x * bytesPerPixel; channel < (x + 1) * bytesPerPixel; channel++)
                    most = Math.Max(most, Math.Abs(partsRow[channel] - fullRow[channel]));
                if (most == 0)
                    continue;

                if (count++ == 0)
                    first = (x, y);
                shades = Math.Max(shades, most);
            }
        }

        return count == 0
            ? null
            : $"differs from it drawn in full in {count} pixels, by up to {shades} shades; first at ({first.X}, {first.Y}), "
                + $"{inParts.GetPixelColor(first.X, first.Y)} in parts and {inFull.GetPixelColor(first.X, first.Y)} in full";
    }

    private static string Describe(ReadOnlySpan<SKRectI> boxes)
    {
        var described = new List<string>();
        foreach (var box in boxes)
            described.Add($"[{box.Left},{box.Top},{box.Right},{box.Bottom}]");
        return string.Join(", ", described);
    }
}
