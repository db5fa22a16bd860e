using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.Localization;

namespace VarnokLib.PremiumShop;

/// <summary>The switch of one tab of the shop view.</summary>
public sealed class UiPremiumShopTab : Component
{
    private const string PremiumTabName = "PremiumSub";

    private Toggle _toggle = null!;
    private Label _text = null!;
    private Image _icon = null!;
    private Image? _lineImage;
    private LocalizeText? _localizeText;
    private Color _selectColor = Color.White;
    private Color _unselectColor = new(0.5f, 0.5f, 0.5f, 1);
    private Color _premiumColor = new(1, 235 / 255f, 4 / 255f, 1);
    private string _tabType = "";
    private PremiumShopTabVisualData? _data;

    /// <summary>Names the type of any tab that was selected by code.</summary>
    public static event Action<string>? OnPremiumShopTabSelected;

    public event Action OnSelected = delegate { };

    public event Action OnUnselect = delegate { };

    public string TabType { get => _tabType; set => _tabType = value; }

    /// <summary>A line whose colour shows whether the tab is selected.</summary>
    public Image? LineImage { set => _lineImage = value; }

    /// <summary>Takes the tab's name for a text key.</summary>
    public LocalizeText? LocalizeText { set => _localizeText = value; }

    public Color SelectColor { set => _selectColor = value; }

    public Color UnselectColor { set => _unselectColor = value; }

    /// <summary>Replaces <see cref="SelectColor"/> on the tab of the premium subscription.</summary>
    public Color PremiumColor { set => _premiumColor = value; }

    public void Wire(Toggle toggle, Label text, Image icon) => (_toggle, _text, _icon) = (toggle, text, icon);

    public void JoinSwitchedOff(ToggleGroup group) => (_toggle.IsOn, _toggle.Group) = (false, group);

    public void SetData(PremiumShopTabVisualData data)
    {
        _text.Text = data.Name;
        _icon.Sprite = data.Icon;
        TabType = data.TabType;
        _localizeText?.Key = data.Name;
        _data = data;
    }

    public void SelectToggle(bool isSelect, bool fromInitialisation)
    {
        _toggle.IsOn = isSelect && !fromInitialisation;
        if (_toggle.IsOn)
            OnPremiumShopTabSelected?.Invoke(TabType);
    }

    protected override void Wake()
    {
        _toggle.ValueChanged += isOn => (isOn ? OnSelected : OnUnselect)();
        OnSelected += () => _lineImage?.Color = _data?.Name == PremiumTabName ? _premiumColor : _selectColor;
        OnUnselect += () => _lineImage?.Color = _unselectColor;
    }
}
