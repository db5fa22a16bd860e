/*
 * Pins down how a Container registers, looks up and injects objects. The shared container starts
 * empty for each test, and the constructor collects its error log in _errors. A failed lookup
 * gives a default value and, unless told otherwise, a log entry, while a direct BuildUp lets
 * exceptions through. The private classes at the end supply the injection cases: fields of
 * different visibility, a dependency circle and a failing OnInjected.
 */
using TesselDI;
using TesselDI.Providers;

namespace Varnok.Shared.Tests.DI;

public class ContainerTests
{
    private readonly Container _container = new();
    private readonly List<string> _errors = [];

    public ContainerTests() => _container.OnErrorLog += _errors.Add;

    [Fact]
    public void AKeyIsATypeAndAnExactName()
    {
        // The second unnamed string replaces the first, and the name "" is a key of its own, apart
        // from no name. After one Unregister the lookup gives null, so "replaced" does not come
        // back.
        _container.RegisterInstance("replaced").RegisterInstance("unnamed").RegisterInstance("empty", name: "");

        Assert.Equal("unnamed", _container.Resolve<string>());
        Assert.Equal("empty", _container.Resolve<string>(""));
        Assert.Null(_container.Resolve<string>("other"));
        Assert.True(_container.Unregister<string>());
        Assert.False(_container.Unregister<string>());
        Assert.Null(_container.Resolve<string>());
    }

    [Fact]
    public void EachKindOfRegistrationKeepsItsObjectForItsOwnTime()
    {
        // The custom singleton "late" draws from this queue. Its first answer, null, is not kept,
        // so the second lookup asks again and keeps that object; the third takes nothing, which
        // leaves one of the three.
        var answers = new Queue<object?>([null, new(), new()]);
        _container
            .RegisterType<object>("each")
            .RegisterSingleton<object>("once")
            .RegisterCustom(() => new object(), "factory")
            .RegisterCustomSingleton(answers.Dequeue, "late");

        Assert.NotSame(_container.Resolve<object>("each"), _container.Resolve<object>("each"));
        Assert.Same(_container.Resolve<object>("once"), _container.Resolve<object>("once"));
        Assert.NotSame(_container.Resolve<object>("factory"), _container.Resolve<object>("factory"));
        Assert.Null(_container.Resolve<object>("late"));
        Assert.Same(answers.Peek(), _container.Resolve<object>("late"));
        _container.Resolve<object>("late");
        Assert.Single(answers);
    }

    [Fact]
    public void AFailedLookupIsReportedInsteadOfThrown()
    {
        _container.RegisterCustom<Uri>(() => throw new InvalidOperationException("broken"));

        Assert.Null(_container.Resolve<Uri>());
        Assert.Null(_container.Resolve<string>());
        // From here on a failed lookup is silent: int gives its default 0 and adds no third entry
        // to _errors.
        _container.IgnoreResolveErrors = true;
        Assert.Equal(0, _container.Resolve<int>());

        Assert.Collection(
            _errors,
            error => Assert.StartsWith("Cannot resolve dependency for type Uri broken\n", error),
            error => Assert.Equal("Cannot resolve dependency for type System.String", error));
    }

    [Fact]
    public void AParentAnswersForItsChildAndInjectsFromItself()
    {
        _container.RegisterSingleton<Derived>().RegisterInstance("parent's");
        var child = new Container { ParentContainer = _container }.RegisterInstance("child's");

        // The child finds Derived through its parent, whose own string fills the field.
        // IsRegistred looks at the child alone and stays false even after the lookup.
        Assert.Equal("parent's", child.Resolve<Derived>()!.Inherited);
        Assert.False(child.IsRegistred<Derived>());
    }

    [Fact]
    public void InheritanceCoversBaseClassesOnly()
    {
        var derived = new Derived();
        _container.RegisterTypeProviderWithInheritance(typeof(Derived), new InstanceProviderNonGeneric(derived));

        Assert.Same(derived, _container.Resolve<Base>());
        Assert.Null(_container.Resolve<object>());
        Assert.Null(_container.Resolve<IDependent>());
    }

    [Fact]
    public void BuildUpFillsTheFieldsThatTheNamedTypeSeesOwnOnesFirst()
    {
        // The counter shows the order of injection. Built up as Derived, _own gets #1 and
        // Inherited #2; built up as Base, _hidden gets #3 and Inherited #4, while _own keeps #1
        // because Derived's fields are then out of view.
        var asked = 0;
        _container.RegisterCustom(() => $"#{++asked}").RegisterInstance("by name", name: "name");
        var target = new Derived();

        _container.BuildUp(target);
        Assert.Equal(("#1", "by name", null, "#2", null, null), target.Seen);

        _container.BuildUp<Base>(target);
        Assert.Equal(("#1", "by name", null, "#4", "#3", null), target.Seen);
    }

    [Fact]
    public void SingletonsMayNeedEachOther()
    {
        // Hen needs Egg and Egg needs Hen, so the hen must be available to lookups before her
        // field is filled, or resolving would not end.
        var hen = _container.RegisterSingleton<Hen>().RegisterSingleton<Egg>().Resolve<Hen>()!;

        Assert.Same(hen, hen.Egg.Hen);
    }

    [Fact]
    public void AFailingOnInjectedReachesADirectCallerButOnlyTheLogOfALookup()
    {
        var failures = new List<Exception>();
        _container.OnInjectedException += failures.Add;
        _container.RegisterSingleton<Failing>();

        Assert.Throws<TimeoutException>(() => _container.BuildUp(new Failing()));
        Assert.Null(_container.Resolve<Failing>());
        // The singleton is kept although its OnInjected threw, so this lookup succeeds without
        // running OnInjected again. That leaves two failures, one from BuildUp and one from the
        // first lookup, and a single log entry.
        Assert.NotNull(_container.Resolve<Failing>());
        Assert.Equal((2, 1), (failures.Count, _errors.Count));
    }

    [Fact]
    public void AnErrorHandlerCanStopABuildUp()
    {
        _container.OnErrorLog += text => throw new ContainerException(text);

        var failure = Assert.Throws<ContainerException>(() => _container.BuildUp(new Hen()));

        Assert.Equal($"Can't resolve property \"Egg\" of class \"{typeof(Hen).FullName}\"", failure.Message);
    }

    [Fact]
    public void FeaturesRegisterInTheOrderTheyWereAdded()
    {
        var features = new FeaturesCollection();
        features.AddFeature(new Feature<string>("first"));
        features.AddFeature(new Feature<string>("second"));

        features.Visit(_container);

        Assert.Equal("second", _container.Resolve<string>());
    }

    private class Base
    {
        [Dependency] private string? _hidden = null;
        [Dependency] internal string? Inherited = null;

        protected string? Hidden => _hidden;
    }

    private sealed class Derived : Base, IDependent
    {
        [Dependency] private string? _own = null;
        [Dependency("name")] private string? _named = null;
        /// <summary>
        /// Starts non-null to show that an unregistered dependency overwrites the field with null.
        /// </summary>
        [Dependency] private Version? _missing = new();
        /// <summary>
        /// A public field is passed over in spite of the attribute, so this stays null.
        /// </summary>
        [Dependency] public string? Public = null;

        public (string?, string?, Version?, string?, string?, string?) Seen { get; private set; }

        public void OnInjected() => Seen = (_own, _named, _missing, Inherited, Hidden, Public);
    }

    private sealed class Hen
    {
        [Dependency] internal Egg Egg = null!;
    }

    private sealed class Egg
    {
        [Dependency] internal Hen Hen = null!;
    }

    private sealed class Failing : IDependent
    {
        public void OnInjected() => throw new TimeoutException();
    }
}
