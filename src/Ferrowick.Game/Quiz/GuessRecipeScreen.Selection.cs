/*
 * Turns the events of the slot views into moves of items. A tap selects a stack; a second tap
 * moves or gathers through MoveOrGather, and a drag shares the stack out over the cells it
 * crosses. Both routes hand their slots to the distribution controller in the order Init, add,
 * Submit. The gestures share _selectedSlot and _dragging, and Deselect ends a selection along with
 * all its highlights.
 */
using Ferrowick.Game.Quiz.Crafting;
using Tessel;

namespace Ferrowick.Game.Quiz;

// What the gestures do: one stack is selected, and then moved, shared out over cells, or gathered into.
public sealed partial class GuessRecipeScreen
{
    private IEnumerable<InventoryItemSlotView> AllViews => _guessSlots.Concat(_suggestedSlots);

    /// <summary>Lets go for the player, so that the grid holds just what it shows and no gesture lingers.</summary>
    public void FinishGestures()
    {
        // OnSlotDragEnded submits only while a stack is selected, so gestures must end before the
        // selection is dropped.
        foreach (var view in AllViews)
            view.EndGesture();
        Deselect();
    }

    private void ListenTo(InventoryItemSlotView view)
    {
        view.OnItemAmountSelectionStarted += OnItemAmountSelectionStarted;
        view.OnSlotSelected += OnSlotSelected;
        view.OnSlotDragStarted += OnSlotDragStarted;
        view.OnAddItemRequest += OnAddItemRequest;
        view.OnSlotDragEnded += OnSlotDragEnded;
    }

    /// <summary>
    /// Must mirror ListenTo: a handler added there and not removed here would stay attached after
    /// the screen is destroyed.
    /// </summary>
    private void StopListeningTo(InventoryItemSlotView view)
    {
        view.OnItemAmountSelectionStarted -= OnItemAmountSelectionStarted;
        view.OnSlotSelected -= OnSlotSelected;
        view.OnSlotDragStarted -= OnSlotDragStarted;
        view.OnAddItemRequest -= OnAddItemRequest;
        view.OnSlotDragEnded -= OnSlotDragEnded;
    }

    private void OnItemAmountSelectionStarted(InventoryItemSlotView view)
    {
        if (_selectedSlot is null && !view.IsEmpty)
            view.StartItemAmountSelection();
    }

    private void OnSlotSelected(InventoryItemSlotView view)
    {
        if (_selectedSlot is null)
        {
            if (!view.IsEmpty)
                Select(view);
        }
        else if (view.Slot.Accepts(_selectedSlot.CurrentItem))
        {
            MoveOrGather(_selectedSlot, view);
        }
        else
        {
            // A refused tap leaves the selection as it was, so the player can try another cell.
            _refusalAnimation.Play();
        }
    }

    private void MoveOrGather(InventoryItemSlotView selected, InventoryItemSlotView tapped)
    {
        _itemDistributionController.Init(selected.Slot);
        // A second tap on the selected stack itself gathers from the grid if it comes in time:
        // selected at 10.0, a tap at 11.0 gathers, but one at 11.2 or later does not.
        if (tapped == selected && Time.GameSeconds - _selectionTimestamp < DoubleTapSeconds)
            _itemDistributionController.AddSlotsToGatherFrom(_guessSlots);
        else
            _itemDistributionController.AddSlotToDistribute(tapped.Slot, dragging: false);
        _itemDistributionController.Submit();
        Deselect();
    }

    private void OnSlotDragStarted(InventoryItemSlotView view)
    {
        if (_selectedSlot is null)
            return;

        _dragging = true;
        foreach (var cell in _guessSlots)
            cell.WaitForItemDragged(_selectedSlot);
        // Only a drag that begins on an empty cell sets up a distribution, which is what
        // OnSlotDragEnded later tests.
        if (view.IsEmpty)
        {
            _itemDistributionController.Init(_selectedSlot.Slot);
            _itemDistributionController.AddSlotToDistribute(view.Slot, dragging: true);
        }
    }

    private void OnAddItemRequest(InventoryItemSlotView view)
    {
        if (_dragging)
            _itemDistributionController.AddSlotToDistribute(view.Slot, dragging: false);
    }

    private void OnSlotDragEnded(InventoryItemSlotView view)
    {
        // Cleared before the early return, so that no further cell is added even if the selection
        // has gone.
        _dragging = false;
        if (_selectedSlot is null)
            return;

        // Read before Submit, so the answer does not depend on the state that Submit leaves
        // behind.
        var hasPlacedItems = _itemDistributionController.initialized && !view.IsEmpty;
        _itemDistributionController.Submit();
        foreach (var cell in _guessSlots)
            cell.StopWaitingForItemDragged();

        // If nothing was placed, the stack stays selected and the cells that can take it are
        // marked again.
        if (hasPlacedItems)
            Deselect();
        else
            HighlightCellsFor(_selectedSlot);
    }

    private void Select(InventoryItemSlotView view)
    {
        _selectedSlot = view;
        _selectionTimestamp = Time.GameSeconds;
        HighlightCellsFor(view);
        // The loop over the grid misses a stack chosen from those on offer, so the selected view
        // is highlighted on its own.
        view.HighlightIfAvailable(view);
        view.SetSelected(true);
        _selectionFrame.IsActive = true;
        _selectionFrame.Transform.Position = view.Transform.Position;
    }

    private void HighlightCellsFor(InventoryItemSlotView selected)
    {
        foreach (var cell in _guessSlots)
            cell.HighlightIfAvailable(selected);
    }

    private void Deselect()
    {
        _selectedSlot = null;
        _selectionTimestamp = 0;
        RemoveAllHighlights();
    }

    private void RemoveAllHighlights()
    {
        Log.Info("RemoveAllHighlights");
        foreach (var view in AllViews)
        {
            view.RemoveHighlight();
            view.SetSelected(false);
        }

        _selectionFrame.IsActive = false;
    }
}
