/*
 * Builds miniature recipes, ranking rows and a woken database, so that a recipe test can state its
 * data in a few letters. Recipe turns the letter notation into a container, Rank makes the row
 * whose id matches a recipe's number, and Install puts both behind a database in the global
 * container. Accepts stands apart: it runs one filled grid through a round and returns the
 * verdict.
 */
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using Tessel.Graphics;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Tests.Recipes;

/// <summary>Small recipes whose items are single letters. The item "?" has no icon.</summary>
internal static class Cookbook
{
    private static readonly Sprite Icon = new("Icon", () => Texture.White);

    public static CraftItemData Item(char letter) => new($"{letter}", letter == '?' ? null : Icon);

    /// <summary>A variant lists its cells, parted by blanks: the letters of the alternatives, or a dot.</summary>
    public static CraftRecipeContainer Recipe(int id, bool isShaped, params string[] variants)
    {
        var row = new DataService.crafting
        {
            id = id,
            result_item = "anvil",
            result_count = 2,
            use_pattern = isShaped ? 1 : 0,
            Icon = Icon,
        };
        var recipe = new CraftRecipeContainer(id);
        // Cells are numbered before the dots are dropped, so a slot keeps its place: "AB . C"
        // gives slot 0 with the alternatives A and B, and slot 2 with C.
        recipe.Recipes.AddRange(variants.Select(variant => new CraftRecipeData(row,
        [
            .. variant.Split(' ').Index()
                .Where(cell => cell.Item != ".")
                .Select(cell => new CraftSlotData(cell.Index, [.. cell.Item.Select(Item)])),
        ])));
        return recipe;
    }

    public static RankedRecipeDef Rank(int id, int group, RecipeGroup family = RecipeGroup.none) =>
        new() { id = $"{id}", progression_group = group, group_id_new = family };

    /// <summary>Wakes a database and registers it in the global container.</summary>
    public static CraftRecipesDatabase Install(CraftRecipeContainer[] recipes, params IEnumerable<RankedRecipeDef> rows)
    {
        var container = ContainerHolder.Container;
        // Dropping both registrations first lets one test install a second database in place of
        // the first.
        container.Unregister<Definitions>();
        container.Unregister<CraftRecipesDatabase>();
        container.RegisterInstance(new Definitions { RankedRecipesDefs = [.. rows] });
        var database = new SceneObject("Recipes").Add<CraftRecipesDatabase>(made => made.SetRecipesData(recipes));
        container.RegisterInstance(database);
        return database;
    }

    public static bool Accepts(this GuessRecipeRound round, IEnumerable<CraftItemData?> cells)
    {
        bool? verdict = null;
        round.OnRoundEnd += Note;
        round.CheckAnswer([.. cells.Select(item => item is null ? new InventorySlot() : new InventorySlot(item, 5))]);
        // Unsubscribing lets the same round judge many grids, each with its own handler.
        round.OnRoundEnd -= Note;
        // CheckAnswer must raise OnRoundEnd before it returns; without a verdict this throws.
        return verdict!.Value;

        void Note(bool isCorrect) => verdict = isCorrect;
    }
}
