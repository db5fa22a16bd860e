using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>Shows a whole texture, such as a downloaded picture, stretched over its rectangle.</summary>
public sealed class RawImage : PictureGraphic
{
    public Texture? Texture { get; set => SetAndRepaint(ref field, value); }

    protected override void Draw(in DrawContext context)
    {
        if (Texture is null)
        {
            context.Canvas.DrawRect(context.Bounds, context.Paint);
            return;
        }

        var sampling = Texture.Smoothing(zoom: context.Size.X * context.PixelsPerUnit / Texture.Width);
        context.Canvas.DrawImage(Texture.Image, context.Bounds, sampling, PicturePaint(context));
    }
}
