using System.Globalization;
using System.Text;
using Tessel;

namespace Ferrowick.Game.Quiz.Crafting;

/// <summary>Builds one move: shares a stack's selected part out over other slots, or gathers them into it.</summary>
public sealed class InventoryItemDistributionController
{
    private readonly List<SlotData> _slotsToDistribute = [];
    private SlotData? _originalSlotData;

    /// <summary>Whether a move is being built.</summary>
    public bool initialized => _originalSlotData is not null;

    public void Init(InventorySlot originalSlot)
    {
        Reset();
        _originalSlotData = new SlotData(originalSlot);
    }

    public void Reset()
    {
        _originalSlotData = null;
        _slotsToDistribute.Clear();
    }

    /// <summary>Lets a slot join the move, if it can take the item. A drag's first cell waits for a second.</summary>
    public void AddSlotToDistribute(InventorySlot slot, bool dragging)
    {
        if (_originalSlotData is not { Slot: var source } || slot == source || !slot.Accepts(source.CurrentItem)
            || _slotsToDistribute.Exists(listed => listed.Slot == slot))
            return;

        _slotsToDistribute.Add(new SlotData(slot));
        if (!dragging || _slotsToDistribute.Count > 1)
            Recalculate();
    }

    /// <summary>Shares the selected part out evenly, or one each as far as it goes. The rest stays behind.</summary>
    public void Recalculate()
    {
        var count = _slotsToDistribute.Count;
        if (_originalSlotData is not { } source || count == 0)
            return;

        var moved = source.DistributedAmount;
        var (share, rest) = moved < count ? (1, 0) : Math.DivRem(moved, count);
        source.Slot.CurrentAmount = source.InitialAmount - moved + rest;

        var report = new StringBuilder(
            $"Slots to distribute: {count}.\nNew item count: {share}. Remainder: {rest}\n\n");
        foreach (var target in _slotsToDistribute.Take(moved))
        {
            if (target.Slot.IsEmpty)
            {
                target.Slot.SetItem(source.Slot.CurrentItem, share);
                report.Append(CultureInfo.InvariantCulture, $"Set new item to slot with count: {share}\n");
            }
            else
            {
                target.Slot.CurrentAmount = target.InitialAmount + share;
                report.Append(CultureInfo.InvariantCulture, $"Changing amount : {target.Slot.CurrentAmount}\n");
            }
        }

        Log.Info(report.ToString());
    }

    /// <summary>Moves into the source all that these views hold of its item.</summary>
    public void AddSlotsToGatherFrom(IEnumerable<InventoryItemSlotView> views)
    {
        if (_originalSlotData is not { Slot: var source })
            return;

        foreach (var slot in views.Select(view => view.Slot))
        {
            if (slot == source || slot.IsEmpty || !slot.Accepts(source.CurrentItem))
                continue;

            source.CurrentAmount += slot.CurrentAmount;
            slot.CurrentAmount = 0;
            _slotsToDistribute.Add(new SlotData(slot));
        }
    }

    /// <summary>Ends the move, clearing every slot that it has used up.</summary>
    public void Submit()
    {
        if (_originalSlotData is null)
            return;

        foreach (var touched in _slotsToDistribute.Prepend(_originalSlotData))
        {
            if (touched.Slot.CurrentAmount <= 0)
                touched.Slot.Clear();
        }

        Reset();
    }

    /// <summary>A slot as it was when it joined the move.</summary>
    private sealed record SlotData(InventorySlot Slot)
    {
        public int DistributedAmount { get; } = Slot.SelectedAmount;

        public int InitialAmount { get; } = Slot.CurrentAmount;
    }
}
