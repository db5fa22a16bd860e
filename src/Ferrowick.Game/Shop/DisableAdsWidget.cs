/*
 * Ties one premium-shop item to the purchaser. Wake resolves the dependencies and looks up the
 * item, so inAppId must be set before then. OnEnabled hides the button if the item is unknown or
 * owned, and otherwise starts Init, which holds a block on the BlockingScreen until the wait for
 * the store ends. A click starts the purchase; HandlePurchase then thanks the player, hides the
 * button and removes the banner.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Widgets;
using Tessel;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Services.Store;
using Tessel.UI;
using TesselDI;
using VarnokLib.PremiumShop;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;

namespace Ferrowick.Game.Shop;

/// <summary>A button that sells one item, by default the removal of the ads, and is gone once that is owned.</summary>
public sealed class DisableAdsWidget : Component
{
    [Dependency] private Gui _gui = null!;
    [Dependency] private Purchaser _purchaser = null!;
    [Dependency] private DefinitionsContainer _defs = null!;
    [Dependency] private PropertyModule _propertyModule = null!;
    [Dependency] private IAdsController _adsController = null!;

    internal Button _button = null!;
    internal Transform[] _blockables = [];

    private PremiumShopItemDef? _item;
    private Routine? _init;

    /// <summary>The id of the premium-shop item on offer. It is read when the widget wakes.</summary>
    public string inAppId { get; set; } = "no_ads_except_rewarded";

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        _item = _defs.FindShopItem(inAppId);
        if (_item is not { } item)
            return;

        _button.Clicked += () =>
        {
            if (_purchaser.IsInitialized())
                _purchaser.BuyProductID(item.SkuId);
        };
    }

    protected override void OnEnabled()
    {
        if (_item is null || _propertyModule.IsPropertyOwned(_item.Id))
        {
            SceneObject.IsActive = false;
            return;
        }

        _init?.Stop();
        _init = StartRoutine(Init());
    }

    /// <summary>
    /// Undoes the subscription made in Init, so that enabling the button again does not handle one
    /// purchase twice.
    /// </summary>
    protected override void OnDisabled() => _purchaser.OnProductPurchased -= HandlePurchase;

    protected override void OnDestroyed() => BlockingScreen.Instance?.Unblock(this);

    private IEnumerator<Wait> Init()
    {
        // A run that was stopped while waiting leaves its block behind, so that is lifted before a
        // new one is set.
        BlockingScreen.Instance?.Unblock(this);
        BlockingScreen.Instance?.Block(this, _blockables);
        _purchaser.OnProductPurchased += HandlePurchase;

        yield return Wait.For(_purchaser.WaitForStore());
        BlockingScreen.Instance?.Unblock(this);
    }

    private void HandlePurchase(StoreProduct product)
    {
        if (_item is null || product.Id != _item.SkuId)
            return;

        // The event alone is not enough: the property module must already count the item as owned,
        // or the button stays.
        if (!_propertyModule.IsPropertyOwned(_item.Id))
        {
            Log.Error($"something went wrong. {product.Id} was not purchased");
            return;
        }

        _gui.Show<CongratsPopup>(GuiScreenType.Dialog);
        SceneObject.IsActive = false;
        _adsController.RemoveBannerAd();
    }
}
