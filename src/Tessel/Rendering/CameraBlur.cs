using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Blurs the picture of the camera on its object, with that camera's canvases and all below them.</summary>
public sealed class CameraBlur : Component
{
    /// <summary>How far one iteration spreads a point, in thousandths of the picture's height.</summary>
    public float Size { get; set; } = 3;

    public int Iterations { get; set; } = 2;

    // One wide pass looks like several narrow ones and costs less.
    internal float SigmaPixels(int pictureHeight) => Enabled ? Size * Iterations * pictureHeight / 1000 : 0;
}
