using Ferrowick.Game.Recipes;

namespace Ferrowick.Game.Quiz.Crafting;

/// <summary>Holds one stack: a suggested one, or what lies in a cell of the grid.</summary>
public sealed class InventorySlot
{
    private int _currentAmount;
    private int _selectedAmount;
    private CraftItemData? _currentItem;

    public InventorySlot()
    {
    }

    public InventorySlot(CraftItemData item, int amount) => SetItem(item, amount);

    public event Action OnContentChanged = delegate { };

    public CraftItemData? CurrentItem
    {
        get => _currentItem;
        set
        {
            _currentItem = value;
            OnContentChanged();
        }
    }

    /// <summary>The size of the stack. Setting it selects the whole stack.</summary>
    public int CurrentAmount
    {
        get => _currentAmount;
        set
        {
            _currentAmount = _selectedAmount = value;
            OnContentChanged();
        }
    }

    /// <summary>The part of the stack that the next move takes.</summary>
    public int SelectedAmount { get => _selectedAmount; set => _selectedAmount = value; }

    /// <summary>Whether there is no item. A stack that has dwindled to 0 keeps its item until it is cleared.</summary>
    public bool IsEmpty => _currentItem is null;

    /// <summary>Whether the slot is empty or holds this very item.</summary>
    public bool Accepts(CraftItemData? item) => _currentItem is null || _currentItem.Equals(item);

    public void SetItem(CraftItemData? item, int amount)
    {
        CurrentItem = item;
        CurrentAmount = amount;
    }

    public void Clear() => SetItem(null, 0);
}
