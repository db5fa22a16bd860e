using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>What a graphic draws with. The origin is its top left corner, y points down, lengths are units.</summary>
public readonly struct DrawContext
{
    public required SKCanvas Canvas { get; init; }

    /// <summary>A smoothing fill in <see cref="Color"/>, free to change: it is reset for each graphic.</summary>
    public required SKPaint Paint { get; init; }

    /// <summary>The size of the graphic's rectangle, exactly as the layout gave it.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The graphic's rectangle, on whole pixels while <see cref="IsPixelAligned"/>.</summary>
    public required SKRect Bounds { get; init; }

    /// <summary>What every colour drawn should be multiplied by: the graphic's tint and its groups' alpha.</summary>
    public required Color Tint { get; init; }

    /// <summary>The graphic's colour, already multiplied by <see cref="Tint"/>.</summary>
    public required Color Color { get; init; }

    /// <summary>The canvas's scale, leaving aside any scaling of the graphic itself.</summary>
    public required float PixelsPerUnit { get; init; }

    /// <summary>Whether the graphic is neither turned nor scaled, and its origin lies on a whole pixel.</summary>
    public required bool IsPixelAligned { get; init; }

    /// <summary>Rounds a length to whole pixels.</summary>
    public float Snap(float units) => Snap(units, PixelsPerUnit);

    /// <summary>Rounds a length to whole pixels at a scale.</summary>
    public static float Snap(float units, float pixelsPerUnit) => MathF.Round(units * pixelsPerUnit) / pixelsPerUnit;
}
