using Tessel.Graphics;

namespace Ferrowick.Game.Recipes;

/// <summary>One way to craft a recipe.</summary>
public sealed class CraftRecipeData(DataService.crafting row, CraftSlotData[] slots)
{
    private readonly int _id = row.id;
    private readonly string? _type = row.type;
    private readonly string? _group = row.group_id;
    private readonly string _resultItem = row.result_item;
    private readonly int _resultCount = row.result_count;
    private readonly float _cookingTime = row.cooking_time;
    private readonly int _variant = row.variant;
    private readonly bool _usePattern = row.use_pattern == 1;
    private readonly Sprite? _icon = row.Icon;
    private readonly CraftSlotData[] _recipeSlots = slots;

    public int Id => _id;

    public string? Type => _type;

    public string? Group => _group;

    public string ResultItem => _resultItem;

    public int ResultCount => _resultCount;

    public float CookingTime => _cookingTime;

    public int Variant => _variant;

    /// <summary>Whether the arrangement in the grid matters.</summary>
    public bool UsePattern => _usePattern;

    /// <summary>The icon of the result.</summary>
    public Sprite? Icon => _icon;

    public CraftSlotData[] RecipeSlots => _recipeSlots;

    /// <summary>Every alternative of every slot; an item that several slots accept is listed for each.</summary>
    public List<CraftItemData> Items { get; } = [.. slots.SelectMany(slot => slot.Items)];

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
