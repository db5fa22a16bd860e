using BenchmarkDotNet.Attributes;
using Ferrowick.Game.Art;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using VarnokLib.SharedLogic;

namespace Ferrowick.Benchmarks.Recipes;

/// <summary>What reading and checking the recipes and their icons adds to the start.</summary>
public class RecipeLoadBenchmarks
{
    private readonly Definitions _definitions = GameContent.Load(GameContent.DefaultDirectory).Definitions;

    [Benchmark]
    public CraftRecipeContainer[] Load() => RecipeFiles.Load(
        GameContent.DefaultDirectory,
        _definitions.RankedRecipesDefs,
        new IconLibrary(Path.Combine(GameContent.DefaultDirectory, "art")).Items,
        GuessRecipeRound.NUMBER_OF_SUGGESTED_ITEMS);
}
