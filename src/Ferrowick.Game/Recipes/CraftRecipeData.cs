using Tessel.Graphics;

namespace Ferrowick.Game.Recipes;

/// <summary>One way to craft a recipe.</summary>
public sealed class CraftRecipeData
{
    public CraftRecipeData(DataService.crafting row, CraftSlotData[] slots)
    {
        Id = row.id;
        Type = row.type;
        Group = row.group_id;
        ResultItem = row.result_item;
        ResultCount = row.result_count;
        CookingTime = row.cooking_time;
        Variant = row.variant;
        UsePattern = row.use_pattern == 1;
        Icon = row.Icon;
        RecipeSlots = slots;
        foreach (var slot in slots)
            Items.AddRange(slot.Items);
    }

    public int Id { get; }

    public string? Type { get; }

    public string? Group { get; }

    public string ResultItem { get; }

    public int ResultCount { get; }

    public float CookingTime { get; }

    public int Variant { get; }

    /// <summary>Whether the arrangement in the grid matters.</summary>
    public bool UsePattern { get; }

    /// <summary>The icon of the result.</summary>
    public Sprite? Icon { get; }

    public CraftSlotData[] RecipeSlots { get; }

    /// <summary>Every alternative of every slot; an item that several slots accept is listed for each.</summary>
    public List<CraftItemData> Items { get; } = [];

    public bool IsValid => Icon is not null && Items.TrueForAll(item => item.IsValid);

    public List<CraftItemData> GetUniqueItemsInRecipe() => [.. Items.Distinct()];

    /// <summary>The alternatives of each cell by row and column; null where the cell stays empty.</summary>
    public List<CraftItemData>?[,] GetRecipePattern()
    {
        var pattern = new List<CraftItemData>?[CraftingGrid.Side, CraftingGrid.Side];
        foreach (var slot in RecipeSlots)
            (pattern[slot.Index / CraftingGrid.Side, slot.Index % CraftingGrid.Side] ??= []).AddRange(slot.Items);
        return pattern;
    }
}
