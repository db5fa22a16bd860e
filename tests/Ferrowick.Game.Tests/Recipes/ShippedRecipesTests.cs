/*
 * Checks the content that ships with the game: its recipes, their ranking, the icon sets and the
 * character lists. The largest test plays every recipe through a real round, trying each way to
 * fill it, each position and each mirror image, and then the same grids with one cell changed. The
 * helpers at the end work out independently of the round which grids ought to be accepted, so a
 * change to the matching rules has to be made in both places.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Recipes.IconSets;
using Tessel.Testing;
using TesselDI;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Recipes;

public sealed class ShippedRecipesTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly QuizContent _content = QuizContent.Load(GameContent.DefaultDirectory);

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void EveryRecipeCanBeBuiltAnywhereAndMirroredButNotWithAnItemMoreOrLess()
    {
        // With a progression group of its own, each recipe can be asked for.
        Cookbook.Install(_content.Recipes, _content.Recipes.Select(recipe => Cookbook.Rank(recipe.Id, recipe.Id)));
        Assert.All(_content.Recipes, recipe =>
        {
            var round = new GuessRecipeRound(recipe.Id, []);
            // ToDictionary throws on a repeated key, so this also proves that no item is offered
            // in two stacks.
            var offered = round.SetupSlots().ToDictionary(stack => stack.CurrentItem!, stack => stack.CurrentAmount);
            Assert.Equal(10, offered.Count);
            foreach (var variant in recipe.Recipes)
            {
                foreach (var grid in WaysToFill(variant))
                {
                    // An item that is needed but not offered at all makes the lookup throw, which
                    // fails the test as well.
                    var used = grid.OfType<CraftItemData>().CountBy(item => item);
                    Assert.True(used.All(need => offered[need.Key] >= need.Value), $"{recipe.Id} cannot be built");
                    Assert.True(Placements(grid).All(round.Accepts), $"{recipe.Id} is refused");
                    var stranger = offered.Keys.Last();
                    for (var cell = 0; cell < grid.Length; cell++)
                    {
                        var changed = grid.ToArray();
                        // A filled cell is emptied and an empty one is filled, so the grid holds
                        // one item fewer or more than the variant has slots and can't fit that
                        // variant.
                        changed[cell] = grid[cell] is null ? stranger : null;
                        // The changed grid may still be right by way of another variant: if a
                        // recipe allows both A B and A, taking B away leaves a valid answer. The
                        // expected verdict is therefore computed from the other variants.
                        var isAnotherVariant = recipe.Recipes.Except([variant]).Any(other => Fits(changed, other));
                        Assert.True(isAnotherVariant == round.Accepts(changed), $"{recipe.Id} ignores cell {cell}");
                    }
                }
            }
        });
    }

    [FreshFact]
    public void TheRankingDescribesTheRecipesAndFillsSixGroups()
    {
        var rows = _content.Definitions.RankedRecipesDefs;
        var groups = rows.CountBy(row => row.progression_group).OrderBy(group => group.Key).ToList();

        // Both sides are sorted, so file order is free, but each recipe needs exactly one row that
        // agrees in id, result, count and shape.
        Assert.Equal(
            _content.Recipes.Select(r => ($"{r.Id}", r.ResultItemId, r.ResultItemCount, r.UsePattern)).Order(),
            rows.Select(row => (row.id, row.result_item!, row.result_count, row.use_pattern)).Order());
        Assert.Equal([1, 2, 3, 4, 5, 6], groups.Select(group => group.Key));
        Assert.All(groups, group => Assert.True(group.Value >= 20));
    }

    [FreshFact]
    public void BothIconSetsFindEveryItemUnderItsOlderNameIfItHasOne()
    {
        _content.RegisterResources();
        var container = new Container()
            .RegisterTesselSingleton<QX_IconsContainer>().RegisterTesselSingleton<Strondel_IconsContainer>();
        IconsContainerBase[] sets =
            [container.Resolve<QX_IconsContainer>()!, container.Resolve<Strondel_IconsContainer>()!];

        Assert.All(sets, set =>
        {
            // Blanks and tabs around a name are ignored, and the older name leads to the icon's
            // present one.
            Assert.Equal("appleGold", set.GetByName(" golden_apple\t")?.Name);
            Assert.Null(set.GetByName("nothing"));
            Assert.All(IconLibrary.Shipped.Items, item =>
                Assert.Same(item.Value.Texture, set.GetByName(item.Key)?.Texture));
        });
    }

    [FreshFact]
    public void TheCharsetToolListsEachAsianCharacterOnce()
    {
        _content.RegisterResources();
        new Container().RegisterTesselSingleton<DefinitionsContainer>().Resolve<DefinitionsContainer>()!.GetAllChars();

        var korean = File.ReadAllText($"{_engine.DataFolder}/Fonts/Charsets/charset_Korean.txt");
        Assert.Equal(korean, string.Concat(korean.Distinct()));
        // Subset takes the larger set first: the file must contain 0, ~ and every character of the
        // last Korean text.
        Assert.Subset(korean.ToHashSet(), ("0~" + _content.Texts.LocalizationDef[^1].ko_KR).ToHashSet());
        Assert.True(File.Exists($"{_engine.DataFolder}/Fonts/Charsets/charset_JapaneseChinese.txt"));
    }

    // The first alternative of every slot, then the second of those that have one, and so on.
    private static IEnumerable<CraftItemData?[]> WaysToFill(CraftRecipeData variant) =>
        Enumerable.Range(0, variant.RecipeSlots.Max(slot => slot.Items.Length)).Select(choice =>
        {
            // The modulo lets slots with fewer alternatives start over. With three and two
            // alternatives there are three grids, choosing 0 0, 1 1 and 2 0: each alternative
            // appears, but not each combination.
            var grid = new CraftItemData?[9];
            foreach (var slot in variant.RecipeSlots)
                grid[slot.Index] = slot.Items[choice % slot.Items.Length];
            return grid;
        });

    // Whether the grid is one way of building the variant: anywhere, and mirrored if it is shaped.
    private static bool Fits(CraftItemData?[] grid, CraftRecipeData variant)
    {
        var filled = grid.OfType<CraftItemData>().ToList();
        if (!variant.UsePattern)
        {
            // Counts are compared first because Zip stops at the shorter list. All orders are
            // tried because a slot may take the wrong item: for slots a/b and a, the items a, b
            // fit only when swapped.
            return filled.Count == variant.RecipeSlots.Length && Permutations(variant.RecipeSlots)
                .Any(slots => slots.Zip(filled).All(pair => pair.First.Items.Contains(pair.Second)));
        }

        var cells = new CraftItemData[]?[9];
        foreach (var slot in variant.RecipeSlots)
            cells[slot.Index] = slot.Items;
        // Two empty cells match and an empty one against a filled one does not, so a stray item is
        // never overlooked.
        return Placements(cells).Any(placed => placed.Zip(grid).All(pair => pair switch
        {
            (null, null) => true,
            ({ } alternatives, { } item) => alternatives.Contains(item),
            _ => false,
        }));
    }

    /// <summary>
    /// Each item in turn goes first, followed by every order of the rest; three items give six
    /// arrays. They are produced lazily, so Any stops at the first match.
    /// </summary>
    private static IEnumerable<T[]> Permutations<T>(T[] items) => items.Length <= 1
        ? [items]
        : items.Index().SelectMany(first =>
            Permutations([.. items.Where((_, i) => i != first.Index)]).Select(rest => (T[])[first.Item, .. rest]));

    private static IEnumerable<T?[]> Placements<T>(T?[] grid) where T : class
    {
        var filled = Enumerable.Range(0, 9).Where(cell => grid[cell] is not null).ToList();
        // The grid only moves down and right, so it must already touch the top row and left
        // column, or positions are missed. Two cells stacked in the left column can move down 0 or
        // 1 and right 0 to 2: six positions, twelve grids with their mirror images. An empty grid
        // makes Max throw.
        for (var down = 0; down < 3 - filled.Max(cell => cell / 3); down++)
        {
            for (var right = 0; right < 3 - filled.Max(cell => cell % 3); right++)
            {
                var moved = new T?[9];
                foreach (var cell in filled)
                    moved[cell + 3 * down + right] = grid[cell];
                yield return moved;
                // Reversing each row of three mirrors the whole grid, not just the shape, so a
                // shape at the left edge ends up at the right one.
                yield return [.. moved.Chunk(3).SelectMany(Enumerable.Reverse)];
            }
        }
    }
}
