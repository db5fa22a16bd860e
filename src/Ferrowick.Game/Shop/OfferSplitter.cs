using Tessel.Scenes;
using Tessel.Text;

namespace Ferrowick.Game.Shop;

/// <summary>Shows a tile's offer as a description and a price tag, leaving out the separator's letters.</summary>
internal sealed class OfferSplitter : Component
{
    /// <summary>The label that <see cref="ShopItem"/> writes, which is not drawn.</summary>
    public Label Offer { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Label Price { get; set; } = null!;

    protected override void LateUpdate()
    {
        var offer = Offer.Text.AsSpan();
        var split = offer.LastIndexOf(ShopItem.PriceSeparator);
        if (split < 0)
            return;

        Description.SetText(offer[..split]);
        Price.SetText(offer[(split + ShopItem.PriceSeparator.Length)..]);
    }
}
