using Tessel.Graphics;

namespace Ferrowick.Game.Recipes;

/// <summary>A recipe with all its variants, of which the first speaks for the whole.</summary>
public sealed class CraftRecipeContainer(int id)
{
    private readonly int _id = id;
    private readonly List<CraftRecipeData> _recipes = [];

    public int Id => _id;

    /// <summary>The variants.</summary>
    public List<CraftRecipeData> Recipes => _recipes;

    public Sprite? Icon => Recipes[0].Icon;

    public string ResultItemId => Recipes[0].ResultItem;

    public int ResultItemCount => Recipes[0].ResultCount;

    public bool UsePattern => Recipes[0].UsePattern;

    /// <summary>How often each item occurs over all variants and alternatives, in order of first occurrence.</summary>
    public OrderedDictionary<CraftItemData, int> GetNecessaryItems()
    {
        OrderedDictionary<CraftItemData, int> counts = [];
        foreach (var item in Recipes.SelectMany(variant => variant.Items))
            counts[item] = counts.GetValueOrDefault(item) + 1;
        return counts;
    }
}
