using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessel.Rendering;

/// <summary>Fills triangles row by row, keeping at each pixel what is nearest.</summary>
internal sealed class Rasterizer
{
    private uint[] _pixels = [];
    private float[] _nearness = [];
    private SKSizeI _size;

    /// <summary>The triangles, drawn in the order given, on a transparent ground.</summary>
    public SKImage Draw(ReadOnlySpan<Triangle> triangles, SKSizeI size)
    {
        _size = size;
        Array.Resize(ref _pixels, size.Width * size.Height);
        Array.Resize(ref _nearness, _pixels.Length);
        Array.Clear(_pixels);
        Array.Clear(_nearness);
        foreach (ref readonly var triangle in triangles)
            Fill(triangle);

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(_pixels.AsSpan()));
    }

    // A pixel belongs to the triangle that its middle is in, so neighbours leave no gap and cover nothing twice.
    private static int FirstPixelFrom(float edge, int limit) => Math.Clamp((int)MathF.Ceiling(edge - 0.5f), 0, limit);

    private static Vector3 EdgeAt(Vector3 top, Vector3 bottom, float y) =>
        top + (bottom - top) * ((y - top.Y) / (bottom.Y - top.Y));

    // Multiplies all four channels by a fraction of 256, two at a time.
    private static uint Scale(uint pixel, uint share) =>
        ((((pixel & 0x00FF00FF) * share) >> 8) & 0x00FF00FF) | ((((pixel >> 8) & 0x00FF00FF) * share) & 0xFF00FF00);

    private void Fill(in Triangle triangle)
    {
        var (top, middle, bottom) = (triangle.A, triangle.B, triangle.C);
        if (top.Y > middle.Y)
            (top, middle) = (middle, top);
        if (middle.Y > bottom.Y)
            (middle, bottom) = (bottom, middle);
        if (top.Y > middle.Y)
            (top, middle) = (middle, top);

        var color = Scale((uint)triangle.Color.WithAlpha(255), triangle.Color.Alpha + 1u);
        var endRow = FirstPixelFrom(bottom.Y, _size.Height);
        for (var row = FirstPixelFrom(top.Y, _size.Height); row < endRow; row++)
        {
            var y = row + 0.5f;
            var left = EdgeAt(top, bottom, y);
            var right = y < middle.Y ? EdgeAt(top, middle, y) : EdgeAt(middle, bottom, y);
            if (left.X > right.X)
                (left, right) = (right, left);
            FillRow(row, left, right, color, triangle.Turn.IsBlended);
        }
    }

    private void FillRow(int row, Vector3 left, Vector3 right, uint color, bool isBlended)
    {
        var pixels = _pixels.AsSpan(row * _size.Width, _size.Width);
        var nearest = _nearness.AsSpan(row * _size.Width, _size.Width);

        // Unlike the distance, the nearness changes evenly across the picture.
        var slope = (right.Z - left.Z) / (right.X - left.X);
        var shareKept = 256 - (color >> 24);
        var endX = FirstPixelFrom(right.X, _size.Width);
        for (var x = FirstPixelFrom(left.X, _size.Width); x < endX; x++)
        {
            var nearness = left.Z + (x + 0.5f - left.X) * slope;
            if (nearness <= nearest[x])
                continue;

            if (isBlended)
                pixels[x] = color + Scale(pixels[x], shareKept);
            else
                (pixels[x], nearest[x]) = (color, nearness);
        }
    }
}
