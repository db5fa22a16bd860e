/*
 * Exercises a CompositeModule that holds two league modules, "a" and "b", built on the container
 * of a test host. MakeDefaultState or assigning SerializedState fills the pair, and StoredEntries
 * reads it back as names with their MessagePack bytes in hex. Entry "b" gets leagues of its own,
 * so the league ids tell which container served which module.
 */
using TesselDI;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Logic;

public class CompositeModuleTests
{
    private readonly Pair _pair;

    public CompositeModuleTests() => _pair =
        (Pair)Pair.InstantiateSharedLogicModule(new TestLogic().Logic.Container, typeof(Pair), instantBuildUp: true)!;

    [Fact]
    public void EachModuleIsInjectedFromItsOwnContainerAndStoredInNameOrder()
    {
        _pair.MakeDefaultState();

        Assert.Equal(["wood", "own"], _pair.Modules.Values.Select(module => module.League.Id));
        Assert.Equal(["a 920000", "b 920000"], StoredEntries());
    }

    [Fact]
    public void LoadingDefaultsWhatIsMissingAndKeepsWhatIsUnknown()
    {
        // Here "b" stores an array with one field, 91 07, and loading gives 92 07 00, with the
        // second field at its default. "a" is absent and is added at the end.
        _pair.SerializedState = Serializer.Serialize(
            new CompositeModuleState { ModulesDict = new() { ["retired"] = [1], ["b"] = [0x91, 7] } });
        Assert.Equal(["retired 01", "b 920700", "a 920000"], StoredEntries());

        // 0x90 is an empty array, a state without a map: both modules return to their defaults and
        // "retired" is gone.
        _pair.SerializedState = [0x90];
        Assert.Equal(["a 920000", "b 920000"], StoredEntries());
    }

    [Fact]
    public void AModuleThatCannotBeMadeComesBackAsNull() =>
        Assert.Null(Pair.InstantiateSharedLogicModule(new Container(), typeof(MainModule), instantBuildUp: true));

    private IEnumerable<string> StoredEntries() =>
        Serializer.Deserialize<CompositeModuleState>(_pair.SerializedState)!.ModulesDict!
            .Select(entry => $"{entry.Key} {Convert.ToHexString(entry.Value)}");

    private sealed class Pair(Container container) : CompositeModule<LeaderboardLeagueModule>(container)
    {
        /// <summary>
        /// Not in name order, so the first test would fail if entries were stored as listed here.
        /// </summary>
        public override string[] GetModuleNames() => ["b", "a"];

        protected override void CustomizeDependencyInjectionContainer(string moduleName, Container container)
        {
            if (moduleName == "b")
                container.RegisterInstance<List<LeaderboardLeague>>([new() { Id = "own" }]);
        }
    }
}
