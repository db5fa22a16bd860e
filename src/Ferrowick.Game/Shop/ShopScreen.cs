/*
 * Sells the premium items through tiles that are rebuilt from the definitions whenever something
 * changes. Enabling the screen starts a routine that injects the services, blocks the shelf, waits
 * for the store and then builds the tiles. From the start of that routine the purchaser's events
 * drive the screen too: loaded products and a finished purchase both lead to Reload. Disabling the
 * screen ends those subscriptions.
 */
using Ferrowick.Game.Menu;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Widgets;
using Tessel;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Services.Store;
using TesselDI;
using VarnokLib.PremiumShop;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;

namespace Ferrowick.Game.Shop;

/// <summary>The premium shop: one tile for each item of the definitions, which a tap buys.</summary>
public sealed class ShopScreen : Component
{
    [Dependency] private Gui _gui = null!;
    [Dependency] private UIPrefabsHolder _uiPrefabsHolder = null!;
    [Dependency] private DefinitionsContainer _defs = null!;
    [Dependency] private Purchaser _purchaser = null!;
    [Dependency] private PropertyModule _propertyModule = null!;
    [Dependency] private FerrowickLocalizationData _loc = null!;

    internal Transform _container = null!;
    internal Transform[] _blockables = [];

    private readonly List<ShopItem> _items = [];
    private bool _isInited;
    private Routine? _init;

    /// <summary>False from opening the shop until the store is ready and the tiles are built.</summary>
    public bool IsInited => _isInited;

    /// <summary>Builds all tiles anew.</summary>
    public void Reload()
    {
        // The list is the record of which tiles carry the handler, so they are detached before it
        // is cleared.
        foreach (var tile in _items)
            tile.OnClicked -= OnItemClicked;
        _items.Clear();
        _container.SceneObject.DestroyChildren();

        foreach (var item in _defs.Defs.PremiumShopItemDefs)
        {
            // The type is text and must equal the enum member's name exactly; anything else gets
            // the premium template.
            var template = item.ItemType == nameof(ShopItemType.NOADS)
                ? _uiPrefabsHolder.ShopItem_NoAds
                : _uiPrefabsHolder.ShopItem_Premium;
            var tile = template.Create<ShopItem>(_container);
            var price = _purchaser.GetPriceString(item.SkuId, 1);
            // Price and ownership are passed in as they stand now, which is why a purchase needs a
            // rebuild to show.
            tile.Init(item.Id, _loc.Get(item.Description), price, _propertyModule.IsPropertyOwned(item.Id));
            tile.OnClicked += OnItemClicked;
            _items.Add(tile);
        }
    }

    public void HandlePurchase(StoreProduct product)
    {
        Log.Info($"purchased {product.Id}");
        Reload();
        _gui.Show<CongratsPopup>(GuiScreenType.Dialog);
    }

    public void OnItemClicked(string id)
    {
        // A tile reports the item's id, but the store wants its SKU. An unknown id is logged by
        // the lookup and buys nothing.
        if (_defs.FindShopItem(id) is { } item)
            _purchaser.BuyProductID(item.SkuId);
    }

    public void OnBackClick()
    {
        // The player can leave while Init still waits for the store, so the block is lifted here
        // as well.
        BlockingScreen.Instance?.Unblock(this);
        _gui.Show<MainMenuScreen>();
    }

    protected override void OnEnabled()
    {
        _init?.Stop();
        _init = StartRoutine(Init());

        // The panel would cover the back button. The menu brings it back.
        _gui.Hide<TopPanel>();
    }

    protected override void OnDisabled()
    {
        // Pairs with Init. Without it each new showing would add another handler, and one purchase
        // would be handled twice.
        _purchaser.OnProductsLoaded -= Reload;
        _purchaser.OnProductPurchased -= HandlePurchase;
    }

    private IEnumerator<Wait> Init()
    {
        // The injected fields are null until this call, so it precedes every use of the purchaser.
        ContainerHolder.Container.BuildUp(this);
        _isInited = false;
        BlockingScreen.Instance?.Block(this, _blockables);
        _purchaser.OnProductsLoaded += Reload;
        _purchaser.OnProductPurchased += HandlePurchase;

        yield return Wait.For(_purchaser.WaitForStore());
        Reload();
        BlockingScreen.Instance?.Unblock(this);
        _isInited = true;
    }
}
