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
            context.DrawRect(context.Bounds);
            return;
        }

        var sampling = Texture.Smoothing(zoom: context.Size.X * context.PixelsPerUnit / Texture.Width);
        MultiplyPictures(context);
        context.DrawImage(Texture.Image, context.Bounds, sampling);
    }
}
