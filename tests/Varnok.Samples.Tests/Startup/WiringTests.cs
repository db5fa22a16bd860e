/*
 * Starts each sample scene in turn and reports references and injected services that are still
 * unset. Boot must come first in both tests, since they inspect the objects awake in the running
 * scene.
 */
using Tessel.Testing;
using TesselDI;
using Varnok.Samples.Startup;
using static Tessel.Testing.Wiring;

namespace Varnok.Samples.Tests.Startup;

public sealed class WiringTests : IDisposable
{
    private readonly RunningSample _sample = new();

    /// <summary>
    /// Supplies one theory case per registered scene, so a scene added to SampleScene.All is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. SampleScene.All.Select(scene => scene.Name)];

    public void Dispose() => _sample.Dispose();

    [FreshTheory, MemberData(nameof(Scenes))]
    public void EverySceneAndTemplateSetsEachReferenceThatIsDeclaredNeverNull(string scene)
    {
        Boot(scene);
        var unset = UnsetReferences<DependencyAttribute>(AwakeInScene()).ToList();

        // Templates are built and woken one by one, and their findings join the scene's list with
        // the template path in front, so one failure reports them together.
        BuildEachTemplate((path, root) =>
            unset.AddRange(UnsetReferences<DependencyAttribute>(Awake(root)).Select(line => $"{path} {line}")));

        AssertNone(_sample.Engine, unset, "References left unset");
    }

    [FreshTheory, MemberData(nameof(Scenes))]
    public void EveryServiceThatIsNotDeclaredOptionalIsThereOnceTheSceneHasStarted(string scene)
    {
        Boot(scene);

        AssertNone(_sample.Engine, UnsetInjected<DependencyAttribute>(AwakeInScene()), "Dependencies left null");
    }

    private void Boot(string scene)
    {
        // The benchmark has nothing to replay in a new data folder, and says so.
        _sample.Engine.AllowErrors("to replay");
        _sample.Start(scene);
        _sample.Engine.RunFor(3);
    }
}
