using SkiaSharp;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>A graphic that shows a picture multiplied by its colour, or just the colour without one.</summary>
public abstract class PictureGraphic : Graphic
{
    [NotCopied] private SKColorFilter? _filter;
    [NotCopied] private SKColor _filterColor;

    /// <summary>Sets the context's paint up to multiply a picture by the context's colour.</summary>
    private protected void MultiplyPictures(in DrawContext context)
    {
        // A paint's own colour gives a picture nothing but its alpha.
        SKColor color = context.Color.WithAlpha(1);
        if (color == SKColors.White)
            return;

        if (_filter is null || color != _filterColor)
        {
            _filter?.Dispose();
            _filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            _filterColor = color;
        }

        context.Paint.ColorFilter = _filter;
    }

    protected override void OnDestroyed() => _filter?.Dispose();
}
