using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace VarnokLib.PremiumShop;

/// <summary>One item of the shop view. A template may leave out any of its parts.</summary>
public class UiPremiumShopItem : Component
{
    /// <summary>Whether the price is in the game's own currency, which only a subclass can make it.</summary>
    public bool isIngamePrice;

    private Label? _name;
    private Label? _description;
    private Label? _price;
    private Image? _icon;
    private Button? _button;

    public event Action OnClick = delegate { };

    public void Wire(Label? name, Label? description, Label? price, Image? icon, Button? button) =>
        (_name, _description, _price, _icon, _button) = (name, description, price, icon, button);

    /// <summary>Called once, when the item has been made.</summary>
    public virtual void Init(PremiumShopItemVisualData model)
    {
        isIngamePrice = false;
        _name?.Text = model.Name;
        _description?.Text = model.Description;
        _price?.Text = model.Price;
        _icon?.Sprite = model.Icon;
        _button?.Clicked += () => OnClick();
        OnClick += () => OnClickBuy(model);
    }

    protected virtual void OnClickBuy(PremiumShopItemVisualData model)
    {
    }
}
