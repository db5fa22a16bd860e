using Ferrowick.Game.Recipes;
using Tessel;
using Tessel.Routines;
using VarnokLib.PremiumShop;
using VarnokLib.SharedLogic.Modules;

namespace Ferrowick.Game.Shop;

/// <summary>What both the shop and the ad-removal widget need before they can sell.</summary>
internal static class ShopLookups
{
    /// <summary>The premium-shop item with this id. A missing one is logged as an error.</summary>
    public static PremiumShopItemDef? FindShopItem(this DefinitionsContainer definitions, string id)
    {
        if (!definitions.Defs.PremiumShopItemDefDict.TryGetValue(id, out var item))
            Log.Error($"PremiumShopItemDef {id} not found.");
        return item;
    }

    /// <summary>Waits until the end of the first frame in which the store is initialised.</summary>
    public static IEnumerator<Wait> WaitForStore(this Purchaser purchaser)
    {
        yield return Wait.Until(purchaser.IsInitialized);
        yield return Wait.EndOfFrame;
    }
}
