/*
 * Checks that InitableBehaviour components stay idle until Initialize is called or
 * GameInitState.InitComplete is set, and then start once, in ascending Priority when started
 * together. Traced components write to one list, injected through the shared container, so the
 * order of starts and updates can be read from it.
 */
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using TesselDI.Base;

namespace Varnok.Client.Tests.Framework;

public sealed class InitableBehaviourTests
{
    [FreshFact]
    public void ComponentsAreHeldBackThenStartedOnceInOrderOfPriority()
    {
        using var engine = new TestEngine();
        var trace = new List<string>();
        ContainerHolder.Container.RegisterInstance(trace);
        var root = new SceneObject("root");
        root.Add<Traced>().Priority = 1;
        root.AddChild("equal").Add<Traced>().Priority = 1;
        root.AddChild("urgent").Add<Traced>();
        var switchedOff = root.AddChild("off");
        switchedOff.IsActive = false;
        switchedOff.AddChild("below off").Add<Traced>().Priority = 2;
        engine.Step();
        Assert.Empty(trace);

        InitableBehaviour.Initialize(root, recursive: true);
        InitableBehaviour.Initialize(root, recursive: false);
        // The urgent component sets no Priority and still precedes those at 1; root and equal tie
        // and keep hierarchy order; the one under an inactive parent starts as well. The second
        // Initialize adds nothing.
        Assert.Equal(["start urgent", "start root", "start equal", "start below off"], trace);

        root.Destroy();
        GameInitState.InitComplete = true;
        new SceneObject("late").Add<Traced>();
        engine.Step();
        Assert.Equal(["start late", "update late"], trace[4..]);
    }

    private sealed class Traced : InitableBehaviour
    {
        [Dependency] private List<string> _trace = null!;

        protected override void SafeStart() => _trace.Add($"start {Name}");

        protected override void SafeUpdate() => _trace.Add($"update {Name}");
    }
}
