/*
 * Checks which recipes the database keeps and which it hands out for a progression group. Each
 * test installs its own letter recipes through Cookbook and then asks the woken database.
 */
using Ferrowick.Game.Recipes;
using Tessel.Testing;
using VarnokLib.SharedLogic.CustomDefs;
using static Ferrowick.Game.Tests.Recipes.Cookbook;

namespace Ferrowick.Game.Tests.Recipes;

public sealed class CraftRecipesDatabaseTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void ARecipeWithAnItemThatLacksAnIconIsLeftOutWithAllItsItems()
    {
        // The "?" sits only in the second variant of recipe 2, yet C from the first must vanish
        // too.
        var database = Install([Recipe(1, false, "A B"), Recipe(2, false, "C", "D?"), Recipe(3, false, "B E")]);

        Assert.Equal("ABE", string.Concat(database.GetMisleadingItems([], 10).Select(item => item.ItemId).Order()));
        Assert.Equal(3, database.GetRecipeById(3)!.Id);
        Assert.Null(database.GetRecipeById(2));
        _engine.ExpectError("There is no valid recipe for item 2");
    }

    [FreshFact]
    public void APickPrefersUnusedFamiliesThenItsOwnGroupThenTheNearest()
    {
        CraftRecipeContainer[] recipes = [.. Enumerable.Range(1, 6).Select(id => Recipe(id, false, "A"))];
        // Recipe 5 has two rows and the first, group 6, counts; recipe 6 has none.
        var database = Install(
            recipes,
            Rank(1, 1, RecipeGroup.boat),
            Rank(2, 1),
            Rank(3, 3, RecipeGroup.boat),
            Rank(4, 3, RecipeGroup.door),
            Rank(5, 6),
            Rank(5, 1));

        Assert.Equal([1, 2], Picks(1));
        Assert.Equal([2], Picks(1, RecipeGroup.boat, RecipeGroup.none));
        Assert.Equal([3, 4], Picks(3, RecipeGroup.boat, RecipeGroup.door));
        Assert.Equal([4], Picks(4, RecipeGroup.boat));
        // Groups 1 and 3 are equally near to 2, and the lower one wins.
        Assert.Equal([1, 2], Picks(2));
        Assert.Equal([5], Picks(99));

        database = Install(recipes);
        Assert.Equal([1, 2, 3, 4, 5, 6], Picks(1));

        // The pick is random, so 100 draws collect the possible ids. The captured variable makes
        // later calls ask the reinstalled database.
        IEnumerable<int> Picks(int group, params List<RecipeGroup> used) => Enumerable.Range(0, 100)
            .Select(_ => database.GetRandomRecipeWithProgressionGroup(group, used).Id).Distinct().Order();
    }
}
