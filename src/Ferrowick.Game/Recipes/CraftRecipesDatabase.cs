using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Recipes;

/// <summary>The recipes that can be asked, and the random draws that make a round of them.</summary>
public sealed class CraftRecipesDatabase : Component
{
    private readonly List<CraftRecipeContainer> filteredRecipes = [];
    private CraftRecipeContainer[] _recipes = [];
    private CraftRecipeContainer[] _validRecipes = [];
    private CraftItemData[] _uniqueCraftItems = [];
    private RecipeRanking rankedRecipesDefs = new([]);

    // Looked up once, so that a pick is a single pass over the recipes.
    private List<RankedRecipe> _rankedRecipes = [];

    /// <summary>Sets the recipes. Only those present when the component wakes are ever asked.</summary>
    public void SetRecipesData(CraftRecipeContainer[] recipes) => _recipes = recipes;

    /// <summary>The usable recipe with this id; logs an error when there is none.</summary>
    public CraftRecipeContainer? GetRecipeById(int id)
    {
        var found = Array.Find(_validRecipes, recipe => recipe.Id == id);
        if (found is null)
            Log.Error($"There is no valid recipe for item {id}");
        return found;
    }

    public CraftRecipeContainer GetRandomRecipe() => _validRecipes[Chance.Range(0, _validRecipes.Length)];

    /// <summary>
    /// Draws a recipe of the progression group whose family is not used up. Failing that, any recipe of the group will
    /// do, and failing that, the nearest group stands in for it.
    /// </summary>
    public CraftRecipeContainer GetRandomRecipeWithProgressionGroup(int progressionGroup, List<RecipeGroup> usedGroups)
    {
        // Definitions from a server need not rank the recipes that this build ships.
        if (_rankedRecipes.Count == 0)
            return GetRandomRecipe();

        if (!CollectCandidates(progressionGroup, usedGroups) && !CollectCandidates(progressionGroup, []))
            return GetRandomRecipeWithProgressionGroup(GroupNearestTo(progressionGroup), usedGroups);

        return filteredRecipes[Chance.Range(0, filteredRecipes.Count)];
    }

    /// <summary>The recipe's family, of which a run asks only one member.</summary>
    public RecipeGroup GetRecipeGroup(CraftRecipeContainer recipe) =>
        rankedRecipesDefs.Find(recipe.Id)?.group_id_new ?? RecipeGroup.none;

    /// <summary>Draws distinct items that are not excluded; fewer than asked for only if no more exist.</summary>
    public CraftItemData[] GetMisleadingItems(List<CraftItemData> excluded, int count)
    {
        var pool = _uniqueCraftItems.Except(excluded).ToList();
        var drawn = new CraftItemData[Math.Clamp(count, 0, pool.Count)];
        for (var i = 0; i < drawn.Length; i++)
            drawn[i] = pool.TakeRandom();
        return drawn;
    }

    protected override void Wake()
    {
        rankedRecipesDefs = new RecipeRanking(ContainerHolder.Container.Resolve<Definitions>()!.RankedRecipesDefs);
        _validRecipes = Array.FindAll(_recipes, recipe => recipe.Recipes.TrueForAll(variant => variant.IsValid));
        _uniqueCraftItems =
            [.. _validRecipes.SelectMany(recipe => recipe.Recipes).SelectMany(variant => variant.Items).Distinct()];
        _rankedRecipes = [];
        foreach (var recipe in _validRecipes)
        {
            if (rankedRecipesDefs.Find(recipe.Id) is { } rank)
                _rankedRecipes.Add(new RankedRecipe(recipe, rank));
        }
    }

    private bool CollectCandidates(int progressionGroup, List<RecipeGroup> usedGroups)
    {
        filteredRecipes.Clear();
        foreach (var (recipe, rank) in _rankedRecipes)
        {
            if (rank.progression_group == progressionGroup
                && (rank.group_id_new == RecipeGroup.none || !usedGroups.Contains(rank.group_id_new)))
                filteredRecipes.Add(recipe);
        }

        return filteredRecipes.Count > 0;
    }

    // Of two groups equally near, the easier one.
    private int GroupNearestTo(int wanted) => _rankedRecipes
        .Select(ranked => ranked.Rank.progression_group)
        .MinBy(group => (Math.Abs((long)group - wanted), group));

    private sealed record RankedRecipe(CraftRecipeContainer Recipe, RankedRecipeDef Rank);
}
