using Tessel.Graphics;

namespace Tessel.Rendering;

/// <summary>A picture off the screen for a camera to draw into.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width => Picture.Width;

    public int Height => Picture.Height;

    /// <summary>What was drawn last; transparent before that.</summary>
    public Texture Picture { get; internal set; } = Texture.FromDrawing(width, height, static _ => { });
}
