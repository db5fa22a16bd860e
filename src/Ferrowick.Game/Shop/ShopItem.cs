using Ferrowick.Game.Texts;
using Tessel.Scenes;
using Tessel.Text;

namespace Ferrowick.Game.Shop;

/// <summary>One tile of the shop: an item with its price and whether the player owns it.</summary>
public sealed class ShopItem : Component
{
    /// <summary>Stands between the description and the price in the text of an offer.</summary>
    internal const string PriceSeparator = "\nxFOR ";

    private const string OfferFormat = "{0}" + PriceSeparator + "{1}";

    internal Label _amount = null!;
    internal SceneObject _isPurchased = null!;

    /// <summary>Raised with <see cref="Id"/> by a tap.</summary>
    public event Action<string>? OnClicked;

    /// <summary>The id of the premium-shop item.</summary>
    public string Id { get; private set; } = "";

    public void Init(string id, string description, string price, bool isPurchased)
    {
        Id = id;
        _amount.SetText(StringCache.ConcatFormatClean(OfferFormat, description, price));
        _isPurchased.IsActive = isPurchased;
    }

    public void Click() => OnClicked?.Invoke(Id);
}
