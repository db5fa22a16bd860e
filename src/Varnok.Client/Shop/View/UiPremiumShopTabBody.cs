using Tessel.Scenes;

namespace VarnokLib.PremiumShop;

/// <summary>The list of items that one tab of the shop view shows.</summary>
public class UiPremiumShopTabBody : Component
{
    private Template _itemPrefab = null!;
    private SceneObject _itemsContainer = null!;

    /// <summary>The button of an item was tapped.</summary>
    public virtual event Action<PremiumShopItemVisualData> OnBuy = delegate { };

    /// <param name="item">Has a <see cref="UiPremiumShopItem"/> on its root.</param>
    public void Wire(SceneObject container, Template item) => (_itemsContainer, _itemPrefab) = (container, item);

    /// <param name="clear">Whether to remove the present items first. Other children stay.</param>
    public virtual void AddItems(bool clear, IEnumerable<PremiumShopItemVisualData> models)
    {
        if (clear)
        {
            foreach (var child in _itemsContainer.Transform.Children)
                child.SceneObject.Get<UiPremiumShopItem>()?.SceneObject.Destroy();
        }

        foreach (var model in models)
        {
            var item = _itemPrefab.Create<UiPremiumShopItem>(_itemsContainer.Transform);
            item.OnClick += () => OnBuy(model);
            item.Init(model);
        }
    }
}
