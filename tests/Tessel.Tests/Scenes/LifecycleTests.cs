/*
 * Fixes the order of component callbacks through creation, activation, scene changes, exceptions
 * and destruction. Probes append "name.callback" to the shared _calls list, and AssertCalls
 * compares the list and empties it, so each assertion covers the time since the previous one. The
 * last test replaces fixed scenarios with random ones: its probes alter the tree from inside their
 * own callbacks, and each recorded life is then matched against a pattern. Waking and enabling
 * happen as soon as an object is made or activated, while start, update and late need a step.
 */
using CsCheck;
using Tessel.Scenes;
using Tessel.Testing;

namespace Tessel.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ATemplateWakesFullyWiredAndParentsFirst()
    {
        var template = new Template("a", root =>
        {
            // The child gets its probe before the root does, yet the root must wake first: the
            // order follows the tree and not the order of adding. Nothing may wake while the
            // template is still being built.
            Probe.On(root.AddChild("b"), _calls);
            Probe.On(root, _calls);
            var hidden = root.AddChild("hidden");
            Probe.On(hidden, _calls);
            hidden.IsActive = false;
            Assert.Empty(_calls);
        });

        var made = template.Create();
        AssertCalls("a.wake a.enable b.wake b.enable");

        _engine.Step();
        AssertCalls("a.start b.start a.update b.update a.late b.late");

        // An object that was inactive from the beginning wakes only now, and gets no start since
        // no step follows.
        made.Transform.FindChild("hidden")!.SceneObject.IsActive = true;
        AssertCalls("hidden.wake hidden.enable");

        made.Destroy();
        // The whole tree is disabled before any of it is destroyed, parents first in both passes.
        AssertCalls("a.disable b.disable hidden.disable a.destroy b.destroy hidden.destroy");
        Assert.False(made.IsAlive());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void ADisabledComponentWakesButStartsOnlyOnceEnabledAndOnlyOnce()
    {
        // The delegate runs before Wake, so the component is already disabled when it wakes and
        // receives no enable.
        var probe = new SceneObject("a").Add<Probe>(added => (added.Calls, added.Enabled) = (_calls, false));
        _engine.Step();
        AssertCalls("a.wake");

        probe.Enabled = true;
        _engine.Step();
        probe.Enabled = false;
        probe.Enabled = true;
        _engine.Step();
        // Switching off and on again repeats disable and enable but not start.
        AssertCalls("a.enable a.start a.update a.late a.disable a.enable a.update a.late");
    }

    /// <summary>
    /// Destruction cuts off the callbacks still to come, and disable appears only where enable came
    /// before: destroying in "wake" leads straight to destroy.
    /// </summary>
    [Theory]
    [InlineData("wake", "a.wake a.destroy")]
    [InlineData("enable", "a.wake a.enable a.disable a.destroy")]
    [InlineData("start", "a.wake a.enable a.start a.disable a.destroy")]
    [InlineData("update", "a.wake a.enable a.start a.update a.disable a.destroy")]
    public void AnObjectCanDestroyItselfInACallback(string when, string expected)
    {
        var host = new SceneObject("a");
        Probe.On(host, _calls, callback =>
        {
            if (callback == when)
                host.Destroy();
        });

        // The second frame would reveal a callback reaching an object that is already gone.
        _engine.Step(2);

        AssertCalls(expected);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        // The conditional throws in "update" and otherwise yields 0, discarded because a lambda
        // body must be a statement expression. Its calls go to a list of their own, so _calls
        // holds just those of "b".
        Probe.On(new SceneObject("a"), [], callback => _ = callback == "update" ? throw new Exception("broken") : 0);
        Probe.On(new SceneObject("b"), _calls);

        _engine.Step();

        Assert.Contains("Probe.Update", _engine.ExpectError("broken").StackTrace);
        AssertCalls("b.wake b.enable b.start b.update b.late");
    }

    [Fact]
    public void ATemplateThatThrowsLeavesNothingBehind()
    {
        var template = new Template("a", root =>
        {
            Probe.On(root, _calls);
            throw new InvalidDataException();
        });

        Assert.Throws<InvalidDataException>(() => template.Create());

        Assert.Empty(Scene.Roots);
        Assert.Empty(_calls);
        // Waking is held back while a template is built. This shows that the exception ended that
        // state, since a new component wakes at once.
        Assert.True(_engine.Add<Probe>().IsAwake);
    }

    [Fact]
    public void LoadingASceneReplacesAllButThePersistentObjectsInTheNextFrame()
    {
        Scene.Register("next", () => Probe.On(new SceneObject("new"), _calls));
        var kept = new SceneObject("kept").AddChild("child");
        // Called on the child, yet the parent survives with it, as the path "/kept/child" below
        // proves.
        kept.KeepAcrossScenes();
        Probe.On(new SceneObject("old"), _calls);
        _calls.Clear();

        Scene.Load("next");
        Assert.Empty(_calls);
        _engine.Step();

        // One step removes the old scene, builds the new one and gives it a complete first frame.
        AssertCalls("old.disable old.destroy new.wake new.enable new.start new.update new.late");
        Assert.Same(kept, Scene.Find("/kept/child"));
        // An unknown name is reported at once, without a step, and the current scene stays.
        Scene.Load("missing");
        _engine.ExpectError("missing");
        Assert.Equal("next", Scene.Current?.Name);
    }

    /// <summary>
    /// Runs 2000 random seeds against the same engine, on one thread because Scene is static and
    /// shared. Every sample therefore has to destroy all it made before the next begins.
    /// </summary>
    [Fact]
    public void WhateverCallbacksDoToTheTreeEachComponentSeesALawfulLife() => Gen.Int.Sample(
        seed =>
        {
            var random = new Random(seed);
            var probes = new List<Probe>();
            // Moves trigger callbacks, which trigger further moves; the budget makes that chain
            // end. Setting it to zero after the steps keeps the checks and the final clean-up free
            // of new changes.
            var movesLeft = 80;
            for (var i = 0; i < 10; i++)
                Spawn(null);
            _engine.Step(3);
            movesLeft = 0;

            foreach (var probe in probes)
            {
                var shouldRun = probe.Enabled && !probe.IsDestroyed && IsReachable(probe.Transform);
                Assert.Equal(shouldRun, probe.IsActiveAndEnabled);
            }

            foreach (var root in Scene.Roots)
                root.SceneObject.Destroy();
            foreach (var probe in probes)
            {
                // The objects have empty names, so a life reads like
                // ".wake.enable.start.disable.destroy".
                var life = string.Concat(probe.Calls);
                Assert.True(probe.IsDestroyed);
                // An empty life is lawful: the object was destroyed before it could wake.
                // Otherwise enable and disable come in pairs between one wake and one destroy.
                Assert.Matches(@"^(\.wake(\.enable(\.start|\.update|\.late)*\.disable)*\.destroy)?$", life);
                // Start comes at most once, and never after an update or late, even across several
                // enabled periods.
                Assert.DoesNotMatch(@"(update|late|start).*start", life);
            }

            void Spawn(Transform? parent) => new SceneObject("", parent).Add<Probe>(probe =>
            {
                // Registered before the probe wakes, so its own first callback can already pick
                // it, and the list is never empty when Meddle draws from it.
                probes.Add(probe);
                probe.During = _ => Meddle();
            });

            void Meddle()
            {
                var one = probes[random.Next(probes.Count)];
                var other = probes[random.Next(probes.Count)].SceneObject;
                // Adopting something under its own descendant would form a cycle, which SetParent
                // rejects with an exception.
                var canAdopt = !other.IsDestroyed && !other.Transform.IsWithin(one.Transform);
                // Numbers 9 to 11, a failed guard and a spent budget all mean that nothing is
                // done.
                switch (movesLeft-- > 0 ? random.Next(12) : -1)
                {
                    case 0: one.SceneObject.Destroy(); break;
                    case 1: one.Enabled = !one.Enabled; break;
                    case 2 or 3: one.SceneObject.IsActive = !one.SceneObject.IsActive; break;
                    case 4 or 5 or 6 when canAdopt: one.Transform.SetParent(other.Transform); break;
                    case 7: one.Transform.SetParent(null); break;
                    case 8 when !other.IsDestroyed: Spawn(other.Transform); break;
                }
            }
        },
        iter: 2000,
        threads: 1);

    /// <summary>
    /// Walks up to the root, where the null parent ends the search with true; one inactive ancestor
    /// is enough for false.
    /// </summary>
    private static bool IsReachable(Transform? node) =>
        node is null || (node.SceneObject.IsActive && IsReachable(node.Parent));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }
}
