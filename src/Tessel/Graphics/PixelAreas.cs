using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>Arithmetic on boxes of pixels.</summary>
internal static class PixelAreas
{
    /// <summary>The box around both. Unlike Skia's union, an empty box does not pull it to the origin.</summary>
    public static SKRectI Including(this SKRectI area, SKRectI other) =>
        other.IsEmpty ? area : area.IsEmpty ? other : SKRectI.Union(area, other);
}
