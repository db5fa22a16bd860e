using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>A picture that never changes. Its pixels run row by row from the top left.</summary>
public sealed class Texture
{
    // A file of a few kilobytes, such as a downloaded one, can claim gigabytes of pixels.
    private const int LongestDecodedSide = 4096;

    private static readonly Lazy<Texture> LazyWhite = new(() => FromDrawing(8, 8, c => c.Clear(SKColors.White)));

    private Texture(SKImage image) => Image = image;

    /// <summary>Eight by eight white pixels.</summary>
    public static Texture White => LazyWhite.Value;

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>The pixels as Skia draws them. The texture owns the image.</summary>
    public SKImage Image { get; }

    public static Texture FromPixels(int width, int height, ReadOnlySpan<SKColor> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var layoutOfColors = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var straight = SKImage.FromPixelCopy(layoutOfColors, MemoryMarshal.AsBytes(pixels));
        return FromDrawing(width, height, canvas => canvas.DrawImage(straight, 0, 0, SKSamplingOptions.Default));
    }

    /// <summary>Draws a texture with Skia, on a transparent ground.</summary>
    public static Texture FromDrawing(int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        // Skia copies an image that it knows to be opaque instead of blending it.
        using var pixmap = bitmap.PeekPixels();
        using var marked = pixmap.WithAlphaType(pixmap.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return new Texture(SKImage.FromPixelCopy(marked));
    }

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are no picture, or a huge one.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var image = file.IsEmpty ? null : SKImage.FromEncodedData(file);
        return image is { Width: <= LongestDecodedSide, Height: <= LongestDecodedSide }
            ? FromDrawing(image.Width, image.Height, c => c.DrawImage(image, 0, 0, SKSamplingOptions.Default))
            : null;
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>How to sample a texture smoothly where one of its pixels covers so many of the screen's.</summary>
    internal static SKSamplingOptions Smoothing(float zoom) =>
        new(SKFilterMode.Linear, zoom < 0.5f ? SKMipmapMode.Linear : SKMipmapMode.None);
}
