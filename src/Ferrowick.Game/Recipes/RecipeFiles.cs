using Ferrowick.Game.Outlines;
using Tessel.Graphics;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Recipes;

/// <summary>Loads the content folder's "recipes", and checks that a round can be made of each.</summary>
public static class RecipeFiles
{
    /// <param name="itemsPerRound">How many ingredient stacks a round offers: no recipe may use more.</param>
    /// <exception cref="ContentException">A recipe is broken; the message names it, its file and the line.</exception>
    public static CraftRecipeContainer[] Load(
        string contentDirectory,
        IEnumerable<RankedRecipeDef> rankedRows,
        IReadOnlyDictionary<string, Sprite> icons,
        int itemsPerRound)
    {
        var folder = Path.Combine(contentDirectory, "recipes");
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [];
        var ranking = new RecipeRanking(rankedRows);
        List<CraftRecipeContainer> recipes = [];
        HashSet<int> ids = [];
        HashSet<CraftItemData> allIngredients = [];
        RecipeReader? first = null;

        foreach (var entry in paths.Order(StringComparer.Ordinal).SelectMany(OutlineFile.ReadEntries))
        {
            var reader = new RecipeReader(entry, icons);
            var recipe = reader.Read(ranking);
            var ingredients = recipe.Recipes.SelectMany(variant => variant.Items).ToHashSet();
            if (!ids.Add(recipe.Id))
                throw reader.Error("the number is taken");
            if (ingredients.Count > itemsPerRound)
                throw reader.Error($"it uses {ingredients.Count} different items, and a round offers only {itemsPerRound}");

            recipes.Add(recipe);
            allIngredients.UnionWith(ingredients);
            first ??= reader;
        }

        if (first is null)
            throw new ContentException(folder, "there are no recipes");

        // A round's stacks are distinct ingredients, so either every recipe has enough distractors or none has.
        if (allIngredients.Count < itemsPerRound)
            throw first.Error($"a round offers {itemsPerRound} items, and all recipes together use {allIngredients.Count}");

        return [.. recipes];
    }
}
