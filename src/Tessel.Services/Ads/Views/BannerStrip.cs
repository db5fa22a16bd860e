/*
 * Builds a layer with a strip along the bottom that is a button as a whole, and returns a
 * component on the layer's own object, which thus stands for the entire banner.
 */
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Services.Support;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Services.Ads.Views;

/// <summary>The picture of a banner.</summary>
internal sealed class BannerStrip : Component
{
    public static BannerStrip Create(Action onClick)
    {
        var layer = Look.CreateLayer("Test banner", Look.BannerOrder);
        var strip = layer.AddBox("Strip", Look.Backdrop).AtBottom(0, AdPresenter.BannerHeight);
        strip.AsButton(onClick);
        strip.AddLabel("Text", Phrase.TestAd.Text, 18, Look.Muted).Fill(new Insets(20, 4)).Wraps = false;
        return layer.SceneObject.Add<BannerStrip>();
    }
}
