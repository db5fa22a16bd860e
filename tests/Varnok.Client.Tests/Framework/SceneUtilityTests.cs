/*
 * Exercises scene helpers against an engine that lives for one test: the single-object stack, the
 * tag registry, a handler that owns a resource, child search, copied rectangles, cached
 * preferences and the host check. xUnit builds a new instance of the class for each test, so the
 * engine in the field is made before the test body and disposed after it. Many tests depend on the
 * order of their steps, because they destroy objects or write preferences between assertions.
 * Errors that the tested code logs are claimed with ExpectError.
 */
using System.Numerics;
using Tessel;
using Tessel.Scenes;
using Tessel.Storage;
using Tessel.Testing;
using Tessel.UI;
using TesselDI;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Framework;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void OnlyTheTopOfASingleObjectStackIsActive()
    {
        var stack = new SingleObjectStack<View>();
        // Registered before any view is added; with nothing pushed by hand, the last view added is
        // the only one found.
        ContainerHolder.Container.RegisterInstance(stack);
        var (first, second, third) = (_engine.Add<View>(), _engine.Add<View>(), _engine.Add<View>());
        Assert.Same(third, Assert.Single(Scene.FindAll<View>()));

        stack.Push(first);
        // A null push only logs an error: the view pushed before it stays on top and stays the
        // only active one.
        stack.Push(null);
        _engine.ExpectError("Can't push null to objects stack");
        Assert.Same(first, Assert.Single(Scene.FindAll<View>()));

        third.SceneObject.Destroy();
        first.SceneObject.Destroy();
        stack.Pop();
        Assert.Same(second, Assert.Single(Scene.FindAll<View>()));

        second.SceneObject.Destroy();
        Assert.Null(stack.TopObject);
    }

    [FreshFact]
    public void TaggedObjectsAreFoundWhileTheyLive()
    {
        var tagged = _engine.Add<Tag>(tag => tag.Tags = ["hero", "knight"]);
        Assert.Same(tagged.SceneObject, TagRegistry.GetObjectByTag("knight"));
        Assert.Same(tagged, TagRegistry.GetObjectByTag<Tag>("hero"));
        Assert.Null(TagRegistry.GetObjectByTag<View>("hero"));

        tagged.SceneObject.Destroy();
        // A tag that once had objects keeps an empty list, while a tag that was never used gives
        // null.
        Assert.Empty(TagRegistry.GetObjectsByTag("hero")!);
        Assert.Null(TagRegistry.GetObjectByTag<Tag>("hero"));
        Assert.Null(TagRegistry.GetObjectByTag<Tag>("ghost"));
        Assert.Null(TagRegistry.GetObjectsByTag("ghost"));

        // Five lookups above come back null or empty, but only three of them warn, one for "hero"
        // and two for "ghost".
        Assert.Equal(
            [
                "Object with custom tag: hero not found",
                "Can't find object with custom tag = ghost",
                "Objects with custom tag: ghost not found",
            ],
            _engine.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void APersistentHandlerReleasesItsResourceWhenTheApplicationEnds()
    {
        var resource = new MemoryStream();
        _engine.Add<DisposableHandler>(handler => handler.Content = resource).SceneObject.Add<PersistAcrossScenes>();
        Scene.Register("Empty", () => { });

        _engine.LoadScene("Empty");
        // A MemoryStream stops being readable once disposed, so CanRead shows that the scene
        // change left the resource alone.
        Assert.True(resource.CanRead);
        _engine.Engine.Dispose();
        Assert.False(resource.CanRead);
    }

    [Fact]
    public void DescendantsAreSearchedDepthFirst()
    {
        var root = new SceneObject("X");
        // The nested "X" is inactive, yet it must be found before its active namesake, because the
        // search finishes the branch under "B" before it looks at the next child. The root is
        // itself called "X" and must not be returned.
        root.AddChild("B").AddChild("X").IsActive = false;
        root.AddChild("X");

        Assert.Equal("X/B/X", root.Transform.FindInChildren("X")!.FullPath());
        Assert.Null(root.FindInChildren("Y"));
    }

    [Fact]
    public void ARectangleTakesOverAnothersPlacementAndParent()
    {
        var screen = Canvas.Create("Canvas", new Vector2(540, 960));
        var source = screen.AddRect("Panel").AddRect("Source").Pivoted(Align.Left).AtTop(30, 40);
        var target = screen.AddRect("Target").Sized(5, 5);

        target.CopyFromRectFrame(source);

        Assert.Equal((source.Parent, source.Pivot, source.WorldRect), (target.Parent, target.Pivot, target.WorldRect));
    }

    [FreshFact]
    public void ACachedPreferenceKeepsItsFirstReadingUntilItIsSet()
    {
        Assert.Equal(5, CachedPrefs.GetInt("lives", 5));
        Preferences.SetInt("lives", 6);
        // The first reading cached the default 5, so neither the 6 written past the cache nor the
        // new default 7 is seen.
        Assert.Equal(5, CachedPrefs.GetInt("lives", 7));

        CachedPrefs.SetInt("lives", 8);
        Assert.Equal((8, 8), (CachedPrefs.GetInt("lives"), Preferences.GetInt("lives")));
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("0.0.0.0", false)]
    public void AHostCheckAnswersOnceAndCleansUp(string hostName, bool resolves)
    {
        var answers = new List<bool>();

        DnsResolverTest.TestHost(hostName, answers.Add);
        // Waiting for the scene to have no roots covers the clean-up as well as the answer.
        _engine.WaitUntil(() => Scene.Roots is []);

        Assert.Equal([resolves], answers);
        if (!resolves)
            _engine.ExpectError(nameof(ArgumentException));
    }

    private sealed class View : SingleObject<View>;
}
