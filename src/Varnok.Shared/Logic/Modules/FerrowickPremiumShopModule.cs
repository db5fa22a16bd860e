using Newtonsoft.Json;
using TesselDI;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>Records claimed items as owned properties and switches ads off for the ad-removal item.</summary>
public sealed class FerrowickPremiumShopModule(Container container) : PremiumShopModule(container)
{
    // The order of these fields decides the order in which modules are made, and so that of their events.
    [Dependency] private List<PremiumShopItemDef> _items = null!;
    [Dependency] private PropertyModule _propertyModule = null!;
    [Dependency] private MainModule _mainModule = null!;

    protected override void ClaimItemReward(string? skuId)
    {
        foreach (var item in ItemsOf(skuId))
        {
            _propertyModule.SetPropertyAsOwned(item.Id);
            if (item.ItemType == nameof(ShopItemType.NOADS))
                _mainModule.DisableAds();
        }
    }

    /// <summary>Grants what the payload names in place of the product, and never switches ads off.</summary>
    protected override void ClaimItemReward(string? skuId, string developerPayload)
    {
        var productIds = JsonConvert.DeserializeObject<ItemsDeveloperPayload>(developerPayload)?.itemSkues
            ?? throw new JsonSerializationException("A developer payload must list its items.");
        foreach (var item in productIds.SelectMany(ItemsOf))
            _propertyModule.SetPropertyAsOwned(item.Id);
    }

    private IEnumerable<PremiumShopItemDef> ItemsOf(string? productId) =>
        _items.Where(item => !string.IsNullOrEmpty(productId) && item.SkuId == productId);
}
