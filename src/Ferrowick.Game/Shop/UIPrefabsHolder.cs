using Tessel.Scenes;

namespace Ferrowick.Game.Shop;

/// <summary>Holds the templates of the shop's tiles. Each has a <see cref="ShopItem"/> on its root.</summary>
public sealed class UIPrefabsHolder : Component
{
    /// <summary>For the items that switch the ads off.</summary>
    public Template ShopItem_NoAds { get; internal set; } = null!;

    /// <summary>For every other item.</summary>
    public Template ShopItem_Premium { get; internal set; } = null!;
}
