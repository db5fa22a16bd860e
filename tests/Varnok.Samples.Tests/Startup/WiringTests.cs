using System.Reflection;
using Tessel.Testing;
using TesselDI;
using static Tessel.Testing.Wiring;

namespace Varnok.Samples.Tests.Startup;

public sealed class WiringTests : IDisposable
{
    private readonly RunningSample _sample = new();

    public void Dispose() => _sample.Dispose();

    [FreshTheory]
    [InlineData("LeaderboardExample")]
    [InlineData("LeaderboardApiTest")]
    [InlineData("PremiumShopExample")]
    [InlineData("SuperSimpleInapp")]
    [InlineData("RequestQueueBenchmark")]
    public void EverySceneAndTemplateSetsEachReferenceThatIsDeclaredNeverNull(string scene)
    {
        Boot(scene);
        var unset = Unset(AwakeInScene(), IsReference).ToList();

        BuildEachTemplate((path, root) =>
            unset.AddRange(Unset(Awake(root), IsReference).Select(line => $"{path} {line}")));

        AssertNone(_sample.Engine, unset, "References left unset");
    }

    [FreshTheory]
    [InlineData("LeaderboardExample")]
    [InlineData("LeaderboardApiTest")]
    [InlineData("PremiumShopExample")]
    [InlineData("SuperSimpleInapp")]
    [InlineData("RequestQueueBenchmark")]
    public void EveryServiceThatIsNotDeclaredOptionalIsThereOnceTheSceneHasStarted(string scene)
    {
        Boot(scene);
        var found = AwakeInScene().ToList();

        var unset = Unset(found.Concat(ReachableFrom(found, IsOwn)), IsDependency);
        AssertNone(_sample.Engine, unset, "Dependencies left null");
    }

    private static bool IsDependency(FieldInfo field) => field.IsDefined(typeof(DependencyAttribute));

    private static bool IsReference(FieldInfo field) => !IsDependency(field);

    private static bool IsOwn(Type type) => type.Assembly.GetName().Name is { } name
        && (name.StartsWith("Ferrowick", StringComparison.Ordinal)
            || name.StartsWith("Tessel", StringComparison.Ordinal)
            || name.StartsWith("Varnok", StringComparison.Ordinal));

    private void Boot(string scene)
    {
        // The benchmark has nothing to replay in a new data folder, and says so.
        _sample.Engine.AllowErrors("to replay");
        _sample.Start(scene);
        _sample.Engine.RunFor(3);
    }
}
