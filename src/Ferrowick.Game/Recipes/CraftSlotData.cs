namespace Ferrowick.Game.Recipes;

/// <summary>One cell of a recipe variant.</summary>
public sealed class CraftSlotData(int index, CraftItemData[] items)
{
    private readonly int _index = index;
    private readonly CraftItemData[] _item = items;

    /// <summary>The cell, counted row by row from the top left.</summary>
    public int Index => _index;

    /// <summary>The alternatives, any one of which fills the cell.</summary>
    public CraftItemData[] Items => _item;
}
