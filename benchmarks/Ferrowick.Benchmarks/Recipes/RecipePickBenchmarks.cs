using BenchmarkDotNet.Attributes;
using Ferrowick.Game.Recipes;
using Tessel;
using Tessel.Hosting;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Benchmarks.Recipes;

/// <summary>How the pick of a round's recipe grows with the number of recipes.</summary>
public class RecipePickBenchmarks
{
    private readonly List<RecipeGroup> _usedGroups = [RecipeGroup.boat, RecipeGroup.door, RecipeGroup.planks];
    private Engine _engine = null!;
    private CraftRecipesDatabase _database = null!;

    [Params(250, 2_500, 25_000)]
    public int Recipes { get; set; }

    [GlobalSetup]
    public void Start()
    {
        var ids = Enumerable.Range(1, Recipes).ToArray();
        var rows = ids.Select(id => new RankedRecipeDef
        {
            id = $"{id}",
            progression_group = 1 + id % 6,
            group_id_new = (RecipeGroup)(id % 49),
        });
        _engine = new Engine(new HeadlessHost(Path.GetTempPath(), 540, 960));
        ContainerHolder.Container.Unregister<Definitions>();
        ContainerHolder.Container.RegisterInstance(new Definitions { RankedRecipesDefs = [.. rows] });
        _database = new SceneObject("Recipes").Add<CraftRecipesDatabase>(
            database => database.SetRecipesData([.. ids.Select(id => new CraftRecipeContainer(id))]));
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public CraftRecipeContainer Pick() => _database.GetRandomRecipeWithProgressionGroup(3, _usedGroups);

    // The longest way: no recipe is ranked so hard, so the pick looks twice, then falls back on the hardest group.
    [Benchmark]
    public CraftRecipeContainer PickBeyondTheHardestGroup() =>
        _database.GetRandomRecipeWithProgressionGroup(99, _usedGroups);
}
