/*
 * Exercises the host that owns a player's state and applies commands to it: how a profile is
 * loaded and stored, how serial numbers guard the command stream, how the control hash is taken
 * and what the containers offer. TestLogic supplies a ready host and helpers such as Wrap, which
 * packs a record with a serial number that has to follow the host's CommandSerialNumber without a
 * gap. Some tests build a SharedLogicCore or SharedLogicDefault instead; the latter finds the
 * module and method from the command's type name.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using S;
using TesselDI;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using static Varnok.Shared.Tests.Logic.TestLogic;

namespace Varnok.Shared.Tests.Logic;

public class HostTests
{
    /// <summary>
    /// Sorted by name, the order in which the host adds modules; a test below relies on
    /// RandomModule being last.
    /// </summary>
    private static readonly string[] ModuleNames =
    [
        "FerrowickPremiumShopModule", "LeaderboardLeagueModule", "MainModule", "MoneyModule", "PropertyModule",
        "RandomModule",
    ];

    private readonly TestLogic _game = new();

    [Fact]
    public void ANewProfileGetsTheDefaultStateOfEveryModuleInNameOrder()
    {
        var states = Read(_game.Logic.SerializedState).ModulesDict!;

        Assert.Equal(ModuleNames, states.Keys);
        // MessagePack arrays, one per module: 98 opens the eight fields of MainModule, starting
        // with 5 energy, 90 is an empty list and C0 is null.
        Assert.Equal(
            ["93C00090", "920000", "98050000FFC2C00000", "9400000000", "93909090", "9100"],
            states.Values.Select(bytes => Convert.ToHexString(bytes)));
    }

    [Fact]
    public void StoredEntriesKeepTheirPlaceAndUnknownOnesTheirBytes()
    {
        var profile = NewProfile();
        profile.ModulesDict = new() { ["RandomModule"] = [0x91, 7], ["Retired"] = [1, 2] };

        var states = Read(new TestLogic(profile).Logic.SerializedState).ModulesDict!;

        // RandomModule is stored first and Retired belongs to no module, yet both keep their place
        // and bytes. The absent modules follow in name order, so RandomModule is cut from the end
        // of that list.
        Assert.Equal(["RandomModule", "Retired", .. ModuleNames[..^1]], states.Keys);
        Assert.Equal([0x91, 7, 1, 2], states["RandomModule"].Concat(states["Retired"]));
    }

    [Fact]
    public void AProfileWithoutAModuleMapCountsAsNew()
    {
        var profile = NewProfile();
        profile.ModulesDict = null;

        Assert.Equal(_game.Logic.SerializedState, new TestLogic(profile).Logic.SerializedState);
    }

    [Fact]
    public void AReplaySkipsOldCommandsAndStopsAtOneOutOfOrder()
    {
        _game.Logic.CommandSerialNumber = 4;

        _game.Logic.ApplyCommands([]);
        // With the host at 4, commands 3 and 4 are skipped and 5 runs. In the next packet 5 is
        // skipped, 6 runs, and 8 throws because 7 is due. Nothing is rolled back: the serial
        // number stays at 6 and the energy at 5 - 2 = 3.
        _game.Logic.ApplyCommands(Runs(3, 4, 5));
        var failure = Assert.Throws<SharedLogicException>(() => _game.Logic.ApplyCommands(Runs(5, 6, 8)));

        Assert.Equal(SharedLogicExceptionType.WRONG_COMMANDS_ORDER, failure.ExceptionType);
        Assert.Equal(
            "Wrong commands order. Commands in packet: 3 'for loop' index: 7 actual serial number: 8", failure.Message);
        Assert.Equal((6, 3), (_game.Logic.CommandSerialNumber, _game.Module<MainModule>().Energy));

        static Command[] Runs(params int[] serials) => [.. serials.Select(n => Wrap(new MainModule_StartQuiz(), n))];
    }

    [Fact]
    public void AGapIsReportedWhateverThePayloadAndChangesNothing()
    {
        _game.Logic.CommandSerialNumber = 7;

        var known = Gap(Wrap(new MainModule_StartQuiz(), 9));
        // A payload that is no command still gives LOST_COMMANDS, so the gap has to be found
        // before the payload is judged.
        var unknown = Gap(Wrap("no record", 9));

        Assert.Equal(
            "Some commands were lost. State command serial number: 7 current command serial number: 9 "
            + "command type: S.MainModule_StartQuiz",
            known.Message);
        Assert.Equal(SharedLogicExceptionType.LOST_COMMANDS, unknown.ExceptionType);
        Assert.Equal(7, _game.Logic.CommandSerialNumber);

        SharedLogicException Gap(Command command) =>
            Assert.Throws<SharedLogicException>(() => _game.Logic.Process<object>(command));
    }

    [Fact]
    public void ACommandThatRunsNothingStillUsesUpItsSerialNumber()
    {
        var hash = _game.Logic.GetStateControlHash();

        // C0 is a serialized null, so there is no record to run. The equal hash below shows that
        // the state was left alone while serial number and timestamp advance.
        _game.Logic.Process<object>(new Command { SerialNumber = 1, SerializedCommandData = [0xC0] });
        _game.Run(new RandomModule_Random(), atSeconds: 5);

        Assert.Equal(hash, _game.Logic.GetStateControlHash());
        Assert.Equal((2, Start.AddSeconds(5)), (_game.Logic.CommandSerialNumber, _game.Logic.CommandTimestamp));
    }

    /// <summary>
    /// Pinned results for fixed bytes: if the function changed, hashes taken by two builds would
    /// disagree about the same state.
    /// </summary>
    [Theory]
    [InlineData("", -1494218850)]
    [InlineData("616263", -34757373)]
    public void TheHashFunctionNeverChanges(string hex, int hash) =>
        Assert.Equal(hash, HashUtils.ComputeHash(Convert.FromHexString(hex)));

    [Fact]
    public void TheControlHashLeavesOutThreeFieldsAndRestoresThemEvenAfterAFailure()
    {
        var logic = _game.Logic;
        var hash = logic.GetStateControlHash();
        var header = (new Guid("00112233-4455-6677-8899-aabbccddeeff"), 3u, 9);
        (logic.PlayerId, logic.SharedLogicVersion, logic.CommandSerialNumber) = header;

        // The three header fields do not count for the hash, so setting them leaves it equal.
        // Version does count, and raising it on _game.Profile works because the host uses that
        // same object.
        Assert.Equal(hash, logic.GetStateControlHash());
        _game.Profile.Version++;
        Assert.NotEqual(hash, logic.GetStateControlHash());
        // With a module gone the computation throws. The header must come out of that as it went
        // in, or the state would lose its player id and serial number.
        logic.Container.Unregister<MoneyModule>();
        Assert.Throws<InvalidOperationException>(() => logic.GetStateControlHash());

        Assert.Equal(header, (logic.PlayerId, logic.SharedLogicVersion, logic.CommandSerialNumber));
    }

    [Fact]
    public void OnlyTheHostsOwnContainerKnowsBaseClassesPagesAndFeatures()
    {
        var definitions = NewDefinitions();
        var logic = new SharedLogicCore(NewProfile(), definitions, new Feature<string>("feature"));
        var client = new Container();
        logic.RegisterModulesInContainer(client);

        // The client's container knows a module by its exact class; the base class is understood
        // by the host alone, and both lookups reach the same instance.
        Assert.Same(client.Resolve<FerrowickPremiumShopModule>(), logic.GetModule<PremiumShopModule>());
        Assert.Null(client.Resolve<PremiumShopModule>());
        Assert.Same(definitions.PropertyDefs, logic.Container.Resolve<List<PropertyDef>>("Property"));
        Assert.Equal("feature", logic.Container.Resolve<string>());
    }

    [Fact]
    public void DispatchByNameReturnsResultsAndExplainsRefusals()
    {
        var logic = new SharedLogicDefault<Definitions>(NewProfile(), NewDefinitions());

        Assert.Equal(49297m / 233280, logic.Process<decimal>(Wrap(new RandomModule_Random(), 1)));
        Assert.StartsWith("Wrong command id. dump={", Refusal("no record"));
        Assert.StartsWith("Module DefsRequest not found. dump={", Refusal(new DefsRequest()));
        // The command's method is called by reflection, so its own exception arrives wrapped,
        // while a refusal before the call is a plain InvalidOperationException.
        Assert.Throws<TargetInvocationException>(() => Run(new MoneyModule_BuyMoneyPacket()));

        // Reads the serial number anew for each call, so it fits whether or not the refused
        // command before it used one up.
        void Run<T>(T record) => logic.Process<object>(Wrap(record, logic.CommandSerialNumber + 1));
        string Refusal<T>(T record) => Assert.Throws<InvalidOperationException>(() => Run(record)).Message;
    }

    [Fact]
    public void AHostOverTheShopExampleGrantsItsItems()
    {
        var definitions = GameContent.LoadPages<PremiumShopTestDefinitions>(GameContent.DefaultDirectory);
        var item = definitions.PremiumShopDefs[0];
        var logic = new SharedLogicDefault<PremiumShopTestDefinitions>(NewProfile(), definitions);

        // The receipt names no products, so the SKU decides what is granted.
        logic.Process<object>(Wrap(new PremiumShopModule_ClaimItem { skuId = item.SkuId, receipt = new() }, 1));

        Assert.True(logic.GetModule<PropertyModule>()!.IsPropertyOwned(item.Id));
    }

    [Fact]
    public void StateAndCommandsCanBeDumped()
    {
        Command[] commands = [Wrap(new MainModule_Login { season = 3 }, 1), Wrap(new MainModule_StartQuiz(), 2)];
        _game.Logic.ApplyCommands(commands);

        var state = JObject.Parse(_game.Logic.StateInJson());

        // Casting to int? turns a missing path into null, which then fails the comparison.
        Assert.Equal(2, (int?)state.SelectToken("header.CommandSerialNumber"));
        Assert.Equal(4, (int?)state.SelectToken("modules.MainModule.Energy"));
        Assert.Equal(
            "{\r\n\"S.MainModule_Login\" : {\"season\":3},\r\n\"S.MainModule_StartQuiz\" : {}\r\n}",
            _game.Logic.CommandsInJson(commands));
        Assert.Equal("", _game.Logic.CommandsInJson([]));
    }
}
