using System.Numerics;
using Tessel;
using Tessel.Input;

namespace Ferrowick.Game.Quiz.Crafting;

// Tells taps, holds and drags apart. What they do is the screen's business.
public sealed partial class InventoryItemSlotView : IPressListener, IHoverListener, IDragListener
{
    /// <summary>The slot was tapped, or has been held long enough to count as selected.</summary>
    public event Action<InventoryItemSlotView> OnSlotSelected = delegate { };

    public event Action<InventoryItemSlotView> OnSlotDragStarted = delegate { };

    public event Action<InventoryItemSlotView> OnSlotDragEnded = delegate { };

    /// <summary>A drag has entered this slot with an item that it can take.</summary>
    public event Action<InventoryItemSlotView> OnAddItemRequest = delegate { };

    /// <summary>The slot was pressed. <see cref="StartItemAmountSelection"/> makes a hold of the press.</summary>
    public event Action<InventoryItemSlotView> OnItemAmountSelectionStarted = delegate { };

    public void StartItemAmountSelection()
    {
        _isHolding = true;
        _selectingAmount = false;
        _holdingTimestamp = Time.GameSeconds;
        Slot.SelectedAmount = CurrentAmount;
        Log.Info("Start");
    }

    /// <summary>Lets a hold select the stack, and then ever more of it.</summary>
    public void ProcessHolding()
    {
        var heldSeconds = (float)(Time.GameSeconds - _holdingTimestamp);
        if (!_isHolding || heldSeconds < HoldThresholdSeconds)
            return;

        if (!_selectingAmount)
        {
            _selectingAmount = true;
            OnSlotSelected(this);
            _selectionAmountSlider.SceneObject.IsActive = true;
            _selectionAmountSlider.Maximum = CurrentAmount;
        }

        var share = Math.Min(1, (heldSeconds - HoldThresholdSeconds) / (TIME_TO_SELECT_ALL - HoldThresholdSeconds));
        Slot.SelectedAmount = Math.Max(1, (int)MathF.Round(share * CurrentAmount, MidpointRounding.ToEven));
        _selectionAmountSlider.Value = Slot.SelectedAmount;
    }

    public void WaitForItemDragged(InventoryItemSlotView slotView)
    {
        _waitingForItem = slotView.CurrentItem;
        HighlightIfAvailable(slotView);
    }

    public void StopWaitingForItemDragged()
    {
        _waitingForItem = null;
        RemoveHighlight();
    }

    /// <summary>Ends a drag that began here, and makes the rest of the current press count for nothing.</summary>
    public void EndGesture()
    {
        pointerDown = _isHolding = _selectingAmount = false;
        if (!_isDragging)
            return;

        _isDragging = false;
        OnSlotDragEnded(this);
    }

    void IPressListener.OnPress(PointerEvent pointer)
    {
        OnItemAmountSelectionStarted(this);
        pointerDown = true;
    }

    void IPressListener.OnRelease(PointerEvent pointer)
    {
        // A hold has selected already.
        var isTap = pointerDown && !_selectingAmount && RectTransform.Contains(pointer.Position);
        EndGesture();
        if (isTap)
            OnSlotSelected(this);
    }

    void IPressListener.OnPressCancelled() => EndGesture();

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (!pointerDown || _isDragging || !_distributableSlot || _selectingAmount || IsMereSlip(pointer))
            return;

        _isDragging = true;
        _isHolding = false;
        OnSlotDragStarted(this);

        // A drag that carries an item is no tap, even if it ends where it began.
        if (_waitingForItem is not null)
            pointerDown = false;
    }

    void IHoverListener.OnHoverEnter(PointerEvent pointer)
    {
        if (_waitingForItem is null || !Slot.Accepts(_waitingForItem))
            return;

        _waitingForItem = null;
        OnAddItemRequest(this);
    }

    protected override void Update() => ProcessHolding();

    private bool IsMereSlip(PointerEvent pointer) =>
        RectTransform.Contains(pointer.Position)
        && Vector2.Distance(pointer.Position, pointer.PressPosition)
        < TapSlipShareOfWidth * RectTransform.WorldRect.Size.X;
}
