using System.Numerics;
using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>A named picture for an image to show. Its pixels need not exist until it is first drawn.</summary>
public sealed class Sprite
{
    // An icon appears at a few sizes at once: in a slot, in a list, in a dialog.
    private const int MostScaledCopies = 4;

    private readonly Lazy<Texture> _texture;
    private readonly List<Texture> _scaledCopies = [];
    private Action<SKCanvas>? _drawing;
    private Vector2? _size;

    public Sprite(string name, Texture texture)
    {
        Name = name;
        _texture = new Lazy<Texture>(texture);
    }

    /// <summary>A sprite whose texture is made on first need.</summary>
    public Sprite(string name, Func<Texture> makeTexture)
    {
        Name = name;
        _texture = new Lazy<Texture>(makeTexture);
    }

    public string Name { get; }

    public Texture Texture => _texture.Value;

    /// <summary>The natural size, in canvas units: one for each pixel of the texture.</summary>
    public Vector2 Size => _size ??= new Vector2(Texture.Width, Texture.Height);

    /// <summary>The edges, in pixels of the texture, that keep their size in a sliced image.</summary>
    public Insets Border { get; init; }

    /// <summary>Whether the sprite is enlarged without smoothing.</summary>
    public bool IsPixelArt { get; init; }

    /// <summary>
    /// A sprite that is sharp at any size. <paramref name="draw"/> fills the given size, with y pointing down, and
    /// runs once for each size at which the sprite is shown.
    /// </summary>
    public static Sprite FromDrawing(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, () => Texture.FromDrawing(width, height, draw))
        {
            _drawing = draw,
            _size = new Vector2(width, height),
        };

    public override string ToString() => Name;

    /// <summary>How to sample the texture where one of its pixels covers so many of the screen's.</summary>
    internal SKSamplingOptions SamplingAt(float zoom) => zoom switch
    {
        < 1 => new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
        _ => new SKSamplingOptions(IsPixelArt ? SKFilterMode.Nearest : SKFilterMode.Linear),
    };

    /// <summary>The sprite at exactly this many pixels, which can then be drawn by plain copying.</summary>
    internal Texture ScaledTo(int width, int height)
    {
        foreach (var copy in _scaledCopies)
        {
            if (copy.Width == width && copy.Height == height)
                return copy;
        }

        if (_scaledCopies.Count == MostScaledCopies)
        {
            _scaledCopies[0].Image.Dispose();
            _scaledCopies.RemoveAt(0);
        }

        _scaledCopies.Add(Rasterise(width, height));
        return _scaledCopies[^1];
    }

    private Texture Rasterise(int width, int height) => Texture.FromDrawing(width, height, canvas =>
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        if (_drawing is null)
            canvas.DrawImage(Texture.Image, 0, 0, SamplingAt(width / Size.X));
        else
            _drawing(canvas);
    });
}
