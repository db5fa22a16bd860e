using System.Numerics;
using SkiaSharp;

namespace Tessel.UI;

/// <summary>An invisible graphic that is only there for the pointer to hit.</summary>
public sealed class HitArea : Graphic
{
    protected override void Draw(in DrawContext context)
    {
    }

    protected override SKRect GetInkBounds(Vector2 size) => SKRect.Empty;
}
