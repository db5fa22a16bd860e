using System.Numerics;
using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>A named picture for an image to show. Its pixels need not exist until it is first drawn.</summary>
public sealed class Sprite
{
    // An icon appears at a few sizes at once: in a slot, in a list, in a dialog. Of a backdrop one copy is plenty.
    private const int MostScaledCopies = 8;
    private const int MostKeptPixels = 500_000;
    private const int LongestScaledSide = 4096;

    private readonly Lazy<Texture> _texture;
    private readonly List<Texture> _scaledCopies = [];
    private readonly Action<SKCanvas>? _drawing;
    private Vector2? _size;

    /// <summary>A sprite whose texture is made on first need.</summary>
    public Sprite(string name, Func<Texture> makeTexture)
    {
        Name = name;
        _texture = new Lazy<Texture>(makeTexture);
    }

    /// <summary>
    /// A sprite that is sharp at any size. <paramref name="draw"/> fills the given size, with y pointing down, and
    /// runs once for each size at which the sprite is shown.
    /// </summary>
    public Sprite(string name, int width, int height, Action<SKCanvas> draw)
        : this(name, () => Texture.FromDrawing(width, height, draw))
    {
        _drawing = draw;
        _size = new Vector2(width, height);
    }

    public string Name { get; }

    public Texture Texture => _texture.Value;

    /// <summary>The natural size, in canvas units: one for each pixel of the texture.</summary>
    public Vector2 Size => _size ??= new Vector2(Texture.Width, Texture.Height);

    /// <summary>The edges, in pixels of the texture, that keep their size in a sliced image.</summary>
    public Insets Border { get; init; }

    /// <summary>Whether the sprite keeps its hard edges when it is enlarged.</summary>
    public bool IsPixelArt { get; init; }

    /// <summary>A white box whose corners keep their radius at any size: a bar for an image to fill.</summary>
    public static Sprite Rounded(int radius)
    {
        var side = 2 * radius + 2;
        return new Sprite("Rounded", side, side, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(0, 0, side, side, radius, radius, paint);
        })
        {
            Border = radius,
        };
    }

    public override string ToString() => Name;

    /// <summary>The sprite at this many pixels, which can then be drawn by plain copying.</summary>
    internal Texture ScaledTo(Vector2 pixels)
    {
        var width = (int)Math.Clamp(MathF.Round(pixels.X), 1, LongestScaledSide);
        var height = (int)Math.Clamp(MathF.Round(pixels.Y), 1, LongestScaledSide);
        foreach (var copy in _scaledCopies)
        {
            if (copy.Width == width && copy.Height == height)
                return copy;
        }

        while (_scaledCopies.Count >= MostScaledCopies || _scaledCopies.Sum(PixelCount) > MostKeptPixels)
        {
            _scaledCopies[0].Image.Dispose();
            _scaledCopies.RemoveAt(0);
        }

        _scaledCopies.Add(Rasterise(width, height));
        return _scaledCopies[^1];
    }

    private static int PixelCount(Texture texture) => texture.Width * texture.Height;

    private Texture Rasterise(int width, int height) => Texture.FromDrawing(width, height, canvas =>
    {
        var zoom = new Vector2(width, height) / Size;
        canvas.Scale(zoom.X, zoom.Y);
        if (_drawing is not null)
            _drawing(canvas);
        else if (IsPixelArt && zoom.X >= 1)
            DrawEnlarged(canvas, zoom);
        else
            canvas.DrawImage(Texture.Image, 0, 0, Texture.Smoothing(zoom.X));
    });

    // At a zoom such as 2.5, plain copying makes pixels two and three wide by turns. Enlarging to the next whole zoom
    // and shrinking that keeps them equal, and blends only the one line that two of them share.
    private void DrawEnlarged(SKCanvas canvas, Vector2 zoom)
    {
        var whole = Size * new Vector2(MathF.Ceiling(zoom.X), MathF.Ceiling(zoom.Y));
        using var enlarged = Texture.FromDrawing((int)whole.X, (int)whole.Y, large => large.DrawImage(
            Texture.Image, SKRect.Create(whole.X, whole.Y), new SKSamplingOptions(SKFilterMode.Nearest))).Image;
        canvas.DrawImage(enlarged, SKRect.Create(Size.X, Size.Y), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
