using Ferrowick.Game.Recipes;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Quiz.Crafting;

/// <summary>Shows a slot, and tells its screen of the taps, holds and drags on it.</summary>
public sealed partial class InventoryItemSlotView : Component
{
    private const float TIME_TO_SELECT_ALL = 2;
    private const float HoldThresholdSeconds = 0.5f;

    // Against the clock people tap while the hand is still moving, which must not count as a drag.
    private const float TapSlipShareOfWidth = 0.2f;

    internal SceneObject _availabilityHighlight = null!;
    internal Image _itemIcon = null!;
    internal Graphic _selectedBg = null!;
    internal Label _itemAmountText = null!;
    internal Slider _selectionAmountSlider = null!;
    internal ClipPlayer _arrivalAnimation = null!;

    private UiRect? _rectTransform;
    private bool _distributableSlot;
    private int _shownAmount;

    // Telling taps, holds and drags apart.
    private CraftItemData? _waitingForItem;
    private bool pointerDown;
    private bool _isDragging;
    private bool _isHolding;
    private bool _selectingAmount;
    private double _holdingTimestamp;

    public InventorySlot Slot { get; private set; } = new();

    public bool IsEmpty => Slot.IsEmpty;

    public CraftItemData? CurrentItem => Slot.CurrentItem;

    public int CurrentAmount => Slot.CurrentAmount;

    public UiRect RectTransform => _rectTransform ??= this.UiRect;

    /// <param name="slot">The slot to show from now on.</param>
    /// <param name="isDistributable">Whether a drag can begin here, as it can on the cells of the grid.</param>
    public void Init(InventorySlot slot, bool isDistributable)
    {
        Slot.OnContentChanged -= UpdateView;
        Slot = slot;
        Slot.OnContentChanged += UpdateView;
        _distributableSlot = isDistributable;
        UpdateView();
    }

    public void UpdateView()
    {
        _itemIcon.Enabled = !IsEmpty && CurrentAmount > 0;
        _itemIcon.Sprite = CurrentItem?.Icon;
        _itemAmountText.Enabled = CurrentAmount > 1;
        _itemAmountText.SetNumber(CurrentAmount);
        if (CurrentAmount > _shownAmount)
            _arrivalAnimation.Play();
        _shownAmount = CurrentAmount;
    }

    public void HighlightIfAvailable(InventoryItemSlotView slotFrom) =>
        _availabilityHighlight.IsActive = Slot.Accepts(slotFrom.CurrentItem);

    public void SetSelected(bool selected) => _selectedBg.Enabled = selected;

    public void RemoveHighlight()
    {
        _availabilityHighlight.IsActive = false;
        _selectionAmountSlider.SceneObject.IsActive = false;
    }

    protected override void OnDestroyed() => Slot.OnContentChanged -= UpdateView;
}
