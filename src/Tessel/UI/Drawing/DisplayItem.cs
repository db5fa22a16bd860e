using System.Numerics;
using SkiaSharp;

namespace Tessel.UI;

/// <summary>One graphic as it appears in a frame. Equal items draw equal pixels.</summary>
internal readonly record struct DisplayItem
{
    public required Graphic Graphic { get; init; }

    public required int Revision { get; init; }

    /// <summary>From the graphic's drawing space to the surface's pixels.</summary>
    public required Matrix3x2 ToSurface { get; init; }

    public required Vector2 Size { get; init; }

    /// <summary><see cref="ToSurface"/> as Skia takes it.</summary>
    public SKMatrix SurfaceMatrix =>
        new(ToSurface.M11, ToSurface.M21, ToSurface.M31, ToSurface.M12, ToSurface.M22, ToSurface.M32, 0, 0, 1);

    /// <summary>The size that ends on a whole pixel; the exact size unless the item is aligned.</summary>
    public required Vector2 SnappedSize { get; init; }

    public required bool IsPixelAligned { get; init; }

    public required float CanvasScale { get; init; }

    public required float Opacity { get; init; }

    public required SKRectI Clip { get; init; }

    /// <summary>The pixels that drawing may touch; empty when nothing shows.</summary>
    public required SKRectI Area { get; init; }

    public required bool BlocksPointer { get; init; }
}
