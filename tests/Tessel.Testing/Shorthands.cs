using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.Testing;

/// <summary>What only tests ask of the engine's types.</summary>
public static class Shorthands
{
    /// <summary>Makes an empty child with a plain transform.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name) => new(name, parent.Transform);

    /// <summary>The colours, row by row from the top left.</summary>
    public static SKColor[] ReadPixels(this Texture texture)
    {
        using var bitmap = new SKBitmap(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        texture.Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap.Pixels;
    }
}
