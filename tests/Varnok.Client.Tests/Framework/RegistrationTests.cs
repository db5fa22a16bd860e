/*
 * Checks the container registrations that find or create scene components, assets and resources.
 * Tests put templates or stored objects into Resources, add scene objects where needed, then
 * resolve through _container and inspect what comes back. Failed lookups are reported through
 * OnErrorLog, collected in _failures, and Resolve returns null, while engine messages go to the
 * log of _engine. Loading the scene Empty discards what is not persistent, which tells kept
 * objects from lost ones.
 */
using Tessel;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using TesselDI.Finders;
using TesselDI.Providers;

namespace Varnok.Client.Tests.Framework;

public sealed class RegistrationTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Container _container = new();
    private readonly List<string> _failures = [];

    public RegistrationTests()
    {
        _container.OnErrorLog += _failures.Add;
        Scene.Register("Empty", () => { });
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("nothing", "")]
    [InlineData("template", "template")]
    [InlineData("scene and template", "scene")]
    public void ASingletonIsFoundOrMadeThenInjectedOnceAndKept(string available, string origin)
    {
        // "scene and template" satisfies both conditions, and the expected origin shows that an
        // instance already in the scene wins over the template.
        if (available.Contains("template"))
            Resources.RegisterPlainTemplate("Singleton/Service", root => root.Add<Service>().Origin = "template");
        if (available.Contains("scene"))
            _engine.Add<Service>().Origin = "scene";
        _container.RegisterTesselSingleton<IDependent, Service>(persistent: true);

        var service = Assert.IsType<Service>(_container.Resolve<IDependent>());
        _engine.LoadScene("Empty");

        Assert.Same(service, _container.Resolve<IDependent>());
        Assert.Equal((origin, 1), (service.Origin, service.Injections));
        // An instance found in the scene keeps its own name; one that was made is given the full
        // type name.
        Assert.Equal(origin == "scene" ? nameof(Service) : typeof(Service).FullName, service.Name);
    }

    [Fact]
    public void ASingletonThatWentWithItsSceneIsReplaced()
    {
        var first = _engine.Add<Service>();
        _engine.Add<Service>();
        Assert.Same(first, _container.RegisterTesselSingleton<Service>().Resolve<Service>());
        _engine.ExpectError("wrong  - there should never be more than 1 singleton with type Service Reopenning");

        _engine.LoadScene("Empty");

        // The remembered instance was destroyed with its scene, so Resolve has to notice that and
        // make another. This replacement has received no injection, unlike a singleton made at the
        // first lookup.
        Assert.True(_container.Resolve<Service>() is { IsDestroyed: false, Injections: 0 });
    }

    [Fact]
    public void ASingletonThatLooksItselfUpWhileWakingIsMadeOnce()
    {
        Service? seen = null;
        // Woke runs while the outer Resolve is still making the singleton, so the inner Resolve
        // must return the instance in progress; otherwise it would make a second one.
        Resources.RegisterPlainTemplate(
            "Singleton/Service", root => root.Add<Service>().Woke = () => seen = _container.Resolve<Service>());

        var service = _container.RegisterTesselSingleton<Service>().Resolve<Service>();

        Assert.Same(service, seen);
        Assert.Equal(1, Assert.Single(Scene.FindAll<Service>()).Injections);
    }

    [Fact]
    public void ATemplateWithoutTheComponentFailsAndLeavesNothingBehind()
    {
        Resources.RegisterPlainTemplate("Singleton/Service", _ => { });

        Assert.Null(_container.RegisterTesselSingleton<Service>(persistent: true).Resolve<Service>());

        Assert.Contains("Can't find component", Assert.Single(_failures));
        // The object made from the template must be removed when its component is missing, even
        // though the registration is persistent.
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void AnAssetIsACopyOfTheStoredOneOrEmpty()
    {
        var empty = _container.RegisterTesselAsset<Settings>().Resolve<Settings>()!;
        Assert.Same(empty, _container.Resolve<Settings>());
        Assert.Equal((typeof(Settings).FullName, 1), (empty.Name, empty.Injections));

        var stored = new Settings { Values = [1] };
        Resources.Register("Singleton/Settings", () => stored);
        var copy = _container.RegisterTesselAsset<Settings>().Resolve<Settings>()!;
        // Changing the copy's list tests the depth of the copy: if both assets shared the list,
        // stored.Values would read [1, 2] as well.
        copy.Values.Add(2);

        Assert.Equal([1, 2], copy.Values);
        Assert.Equal([1], stored.Values);
    }

    [Fact]
    public void TheLazyOrNotKindsUseTheirPathWarnWithoutItAndNeverInject()
    {
        var stored = new Settings();
        Resources.Register("Tables/Mine", () => stored);
        Resources.RegisterPlainTemplate("Services/Mine", root => root.Add<Service>().Origin = "template");
        _container
            .RegisterTesselSingletonLazyOrNot<Service>(persistent: true, lazyInit: false, fullPath: "Services/Mine")
            .RegisterTesselSingletonLazyOrNot<Service>("lost", lazyInit: true, fullPath: "Nowhere")
            .RegisterTesselAssetLazyOrNot<Settings>(lazyInit: false, "Tables/Mine")
            .RegisterTesselAssetLazyOrNot<Settings>("lost", lazyInit: true, "Nowhere");
        // The scene is loaded before the first Resolve, so the service can only be found
        // afterwards if lazyInit: false made it at registration and persistent kept it.
        _engine.LoadScene("Empty");

        Assert.Same(Assert.Single(Scene.FindAll<Service>()), _container.Resolve<Service>());
        Assert.True(_container.Resolve<Service>() is { Origin: "template", Injections: 0 });
        Assert.Same(stored, _container.Resolve<Settings>());
        Assert.Empty(_engine.Logged);

        // Nothing was logged while the lazy "lost" entries were merely registered; resolving them
        // yields fallback objects and two warnings in all.
        Assert.NotNull(_container.Resolve<Service>("lost"));
        Assert.NotNull(_container.Resolve<Settings>("lost"));
        Assert.Equal(2, _engine.Messages(LogSeverity.Warning).Count);
    }

    [Fact]
    public void AResourceIsCopiedAtEveryLookup()
    {
        Resources.RegisterPlainTemplate("Thing", root => root.Add<Service>());
        Resources.Register("Table", () => new Settings());
        _container.RegisterTesselResource<Service>("Thing").RegisterTesselResource<SceneObject>("Thing")
            .RegisterTesselResource<Settings>("Table").RegisterTesselResource<Service>("Nowhere", "lost");

        Assert.NotSame(_container.Resolve<Service>(), _container.Resolve<SceneObject>()!.Require<Service>());
        Assert.NotSame(_container.Resolve<Settings>(), _container.Resolve<Settings>());
        Assert.Empty(_failures);
        Assert.Null(_container.Resolve<Service>("lost"));
        Assert.Single(_failures);
    }

    [Fact]
    public void SearchesSayWhatTheyCouldNotFind()
    {
        _container.RegisterTesselTag<Service>("Hero", "tag").RegisterTesselType<Service>("type")
            .RegisterSceneObject<Service>("/Knight", "path").RegisterSceneObject<Transform>("Knight")
            .RegisterProvider(new TesselSceneObjectProvider<Service>(), "required");
        string[] names = ["tag", "type", "path", "required"];
        var missing = $"Can't find component \"{typeof(Service).FullName}\"";

        // No object has the tag yet, so this fails on the tag itself; once Placeholder and Knight
        // carry it, the failure is about the component.
        _container.Resolve<Service>("tag");
        _ = new SceneObject("Placeholder") { Tag = "Hero" };
        var knight = new SceneObject("Knight") { Tag = "Hero" };
        Assert.All(names, name => Assert.Null(_container.Resolve<Service>(name)));
        // Five lookups returned null but four failures are expected, since the search by type
        // reports nothing.
        Assert.Collection(
            _failures,
            failure => Assert.Contains("Can't find game object with tag \"Hero\"", failure),
            failure => Assert.Contains($"{missing} of game object with tag \"Hero\"", failure),
            failure => Assert.Contains($"{missing} of game object \"/Knight\"", failure),
            failure => Assert.Contains($"{missing}!", failure));

        var service = knight.Add<Service>();
        // Placeholder has the tag but no Service, so the tag search must go on to Knight.
        Assert.All(names, name => Assert.Same(service, _container.Resolve<Service>(name)));
        Assert.Same(knight.Transform, _container.Resolve<Transform>());
    }

    /// <summary>
    /// A leading slash starts at the roots; without it the first name may be found deeper, as B/C
    /// gives /A/B/C. An inactive object is found as a later step (A/Hidden) but not as the first
    /// name of a relative path. A failure names the path resolved so far plus the missing step, so
    /// B/c reports /A/B/c, which also shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("/A/B", "/A/B")]
    [InlineData("B/C", "/A/B/C")]
    [InlineData("A/*/*", "/A/B/C")]
    [InlineData("A/Hidden", "/A/Hidden")]
    [InlineData("Hidden", "Can't find game object \"Hidden\"")]
    [InlineData("/B", "Can't find game object \"/B\"")]
    [InlineData("B/c", "Can't find game object \"/A/B/c\"")]
    [InlineData("C/*", "Can't find game object \"/A/B/C/*\"")]
    [InlineData("", "Invalid path: ")]
    [InlineData("/A//B", "Invalid path: /A//B")]
    [InlineData("A/", "Invalid path: A/")]
    [InlineData("/*/B", "Path can't start with symbol \"*\"!")]
    public void APathLeadsToItsObjectOrSaysWhereItEnded(string path, string expected)
    {
        var root = new SceneObject("A");
        root.AddChild("Hidden").IsActive = false;
        root.AddChild("B").AddChild("C");
        string? found = null;

        var failure = Record.Exception(() => found = new TesselMaskFinder().Find(path).Transform.Path);

        Assert.Equal(expected, found ?? Assert.IsType<ContainerException>(failure).Message);
    }

    private sealed class Service : Component, IDependent
    {
        public string Origin { get; set; } = "";

        public int Injections { get; private set; }

        public Action? Woke { get; set; }

        public void OnInjected() => Injections++;

        protected override void Wake() => Woke?.Invoke();
    }

    private sealed class Settings : DataAsset, IDependent
    {
        public List<int> Values { get; init; } = [];

        public int Injections { get; private set; }

        public void OnInjected() => Injections++;
    }
}
