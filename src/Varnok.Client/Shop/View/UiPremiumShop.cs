/*
 * Builds the shop's tabs and item lists from the injected item definitions and sends taps on to
 * the Purchaser. The containers and templates must be wired before Start, which fills the
 * dependencies, runs Load and then has Load run again whenever the store reports its products.
 * Load empties both containers, makes a tab and a body for each TabId and selects a tab. From then
 * on the tab's events show and hide its body.
 */
using Tessel;
using Tessel.Scenes;
using Tessel.UI;
using TesselDI;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;

namespace VarnokLib.PremiumShop;

/// <summary>A ready-made shop: the container's items in tabs, with the store's prices.</summary>
public class UiPremiumShop : Component
{
    [Dependency] private List<PremiumShopItemDef> _shopDefs = null!;
    [Dependency] private SpritesDatabase _spritesDatabase = null!;
    [Dependency] private Purchaser _purchaser = null!;

    private SceneObject _tabsContainer = null!;
    private SceneObject _tabsBodyContainer = null!;
    private Template _tabPrefab = null!;
    private Template _tabBodyPrefab = null!;
    private ToggleGroup _tabGroup = null!;

    /// <param name="tab">Has a <see cref="UiPremiumShopTab"/> on its root.</param>
    public void WireTabs(SceneObject container, Template tab, ToggleGroup group) =>
        (_tabsContainer, _tabPrefab, _tabGroup) = (container, tab, group);

    /// <param name="body">Has a <see cref="UiPremiumShopTabBody"/> on its root.</param>
    public void WireBodies(SceneObject container, Template body) =>
        (_tabsBodyContainer, _tabBodyPrefab) = (container, body);

    /// <summary>Builds all tabs anew and selects the first.</summary>
    public virtual void Load()
    {
        Clean();
        // Groups come in the order in which their TabId first appears, and items keep their order
        // within them. Items with the tabs A, B, A give tab A with two items, then tab B with one.
        foreach (var items in _shopDefs.GroupBy(item => item.TabId))
        {
            var itemModels = items.Select(GetTabItemVisualData).ToList();
            // The tab takes its icon from the last item of its group, so reordering the
            // definitions can change it.
            CreateTab(GetTabVisualData(items.Last()), itemModels);
        }

        // The flag has to be false here: SelectToggle leaves the toggle off when it is true, and
        // no body would be shown. Without definitions nothing is selected.
        if (_shopDefs is [var first, ..])
            SelectTab(first.TabId, fromInitialisation: false);
    }

    public virtual void SelectTab(string tabType, bool fromInitialisation)
    {
        foreach (var child in _tabsContainer.Transform.Children)
        {
            // Children without the tab component are skipped. TabType is matched against the TabId
            // that SetData stored, so a tab can be found only after CreateTab has finished with
            // it.
            if (child.SceneObject.Get<UiPremiumShopTab>() is { } tab && tab.TabType == tabType)
                tab.SelectToggle(isSelect: true, fromInitialisation);
        }
    }

    protected override void Start()
    {
        // Load reads the definitions, sprites and prices from the injected fields, so they must be
        // filled first.
        ContainerHolder.Container.BuildUp(this);
        Load();

        // Prices are known only once the store has opened.
        _purchaser.OnProductsLoaded += Load;
    }

    // A view that is destroyed before it starts has no purchaser.
    protected override void OnDestroyed() => _purchaser?.OnProductsLoaded -= Load;

    protected virtual UiPremiumShopTab CreateTab(PremiumShopTabVisualData model, List<PremiumShopItemVisualData> items)
    {
        var tab = _tabPrefab.Create<UiPremiumShopTab>(_tabsContainer.Transform);
        var body = _tabBodyPrefab.Create<UiPremiumShopTabBody>(_tabsBodyContainer.Transform);
        // Tab and body both start switched off. The handlers below are attached before Load
        // selects a tab, so that the first selection already shows its body.
        tab.JoinSwitchedOff(_tabGroup);
        body.SceneObject.IsActive = false;
        body.AddItems(clear: true, items);
        body.OnBuy += OnBuyItem;
        // The handler captures this tab's own body, which is the only link between the two; they
        // sit in separate containers.
        tab.OnSelected += () =>
        {
            body.SceneObject.IsActive = true;
            TabSelected(model.Name);
        };
        tab.OnUnselect += () => body.SceneObject.IsActive = false;
        tab.SetData(model);
        return tab;
    }

    /// <summary>
    /// Does nothing here; a subclass can react to the selection. The name it gets is the TabId
    /// unless GetTabVisualData is overridden.
    /// </summary>
    protected virtual void TabSelected(string tabName)
    {
    }

    protected virtual void OnBuyItem(PremiumShopItemVisualData item)
    {
        Log.Info("Buy item " + item.Name);
        _purchaser.BuyProductID(item.Def.SkuId);
    }

    /// <param name="item">The last item of the tab.</param>
    protected virtual PremiumShopTabVisualData GetTabVisualData(PremiumShopItemDef item) =>
        new(Name: item.TabId, _spritesDatabase.GetSprite(item.Icon), TabType: item.TabId);

    /// <summary>
    /// The price is fixed as text when the item is made. It reads "N/A" while the store is closed,
    /// and only a new Load replaces it.
    /// </summary>
    protected virtual PremiumShopItemVisualData GetTabItemVisualData(PremiumShopItemDef item) => new(
        item.Name,
        item.Description,
        _purchaser.GetPriceString(item.SkuId, multiplier: 1),
        _spritesDatabase.GetSprite(item.Icon),
        item);

    /// <summary>
    /// Removes every child of both containers, not just tabs and bodies, so nothing lasting should
    /// be placed in them.
    /// </summary>
    private void Clean()
    {
        _tabsContainer.DestroyChildren();
        _tabsBodyContainer.DestroyChildren();
    }
}
