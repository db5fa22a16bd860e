/*
 * Checks that client and server reach identical state from the same random commands. The client is
 * one SharedLogicCore that lives through the whole script and groups its commands into batches as
 * it goes. The server replays those batches in another culture and is rebuilt from its own
 * serialized bytes after each one. Serial number, state bytes and control hash must then agree, so
 * state kept outside the serialized profile, or text formatted by culture, shows up as a
 * difference.
 */
using System.Globalization;
using CsCheck;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;

namespace Varnok.Shared.Tests.Logic;

public class ReplayTests
{
    /// <summary>
    /// Mixes ids from TestLogic's definitions with near misses such as "HUT", and with text that is
    /// sensitive to culture. Surrogates are filtered out because an unpaired one has no UTF-8 form
    /// and would not survive serialization.
    /// </summary>
    private static readonly Gen<string?> Texts = Gen.OneOf(
        Gen.OneOf<string?>(null, "", "coins", "gems", "hut", "HUT", "tower", "sku_ads", "sku_set", "İı", "1,5"),
        Gen.OneOf<string?>("""{"itemSkues":["sku_set",1.5,"sku_ads"]}""", "{}"),
        Gen.String[0, 5].Select(string? (text) => text).Where(text => !text!.Any(char.IsSurrogate)));

    private static readonly Gen<int> Numbers = Gen.OneOf(Gen.Int[-2, 5], Gen.Int);

    // Besides the game's commands: a nil container, which uses up its serial number, and bytes that are no container.
    private static readonly byte[] NoContainer = [0x01];

    /// <summary>
    /// The kind runs from 0 to 16 inclusive and must span the cases of Payload; a new case there
    /// needs a wider range here.
    /// </summary>
    private static readonly Gen<byte[]> Payloads = Gen.Select(Gen.Int[0, 16], Numbers, Texts, Texts, Payload);

    [Fact]
    public void AHostThatIsSavedAndReloadedAnywhereReachesTheSameBytesInAnyCulture()
    {
        // One set of definitions for all the threads that sample, as on the server. A failure prints its seed.
        var definitions = TestLogic.NewDefinitions();
        // A delay may be negative, so timestamps can run backwards. The longest, 400 seconds, is
        // shorter than the 600 second energy regeneration time, so regeneration can span several
        // commands.
        var steps = Gen.Select(Payloads, Gen.Int[-60, 400], Gen.Bool).Array[0, 60];
        var cultures = Gen.OneOf(CultureInfo.GetCultures(CultureTypes.AllCultures));

        Gen.Select(Gen.Guid, steps, cultures, Gen.Bool).Sample((playerId, script, culture, dispatchByName) =>
        {
            var client = new SharedLogicCore(new DefaultStateFactory().MakeDefaultState(playerId), definitions);
            var now = TestLogic.Start;
            List<List<Command>> batches = [[]];
            foreach (var (payload, delaySeconds, endsBatch) in script)
            {
                now = now.AddSeconds(delaySeconds);
                // The next serial is read from the client each time, because a payload that is no
                // container leaves the number unchanged and the following command must use it
                // again.
                var command = new Command
                {
                    SerialNumber = client.CommandSerialNumber + 1,
                    Timestamp = now.Ticks,
                    SerializedCommandData = payload,
                };
                var failed = Record.Exception(() => client.Process<object>(command)) is not null;
                // Delivery also runs after a failed command, so what it scheduled before throwing
                // does not wait for the next one.
                client.OnExecuteScheduled!();
                batches[^1].Add(command);
                // A failing command closes its batch. One exception ends the whole ApplyCommands
                // call, so commands placed after it would be run by the client but not by the
                // server.
                if (endsBatch || failed)
                    batches.Add([]);
            }

            var server = InCulture(culture, () =>
            {
                var host = Host(new DefaultStateFactory().MakeDefaultState(playerId));
                foreach (var batch in batches)
                {
                    // The failure the client met is expected here again and is dropped; the state
                    // it leaves behind is what gets compared.
                    _ = Record.Exception(() => host.ApplyCommands(batch));
                    host = Host(TestLogic.Read(host.SerializedState));
                }

                return (Hash: host.GetStateControlHash(), Bytes: host.SerializedState);
            });

            // Arrays compare by reference here, so Payload has to return the NoContainer instance
            // itself and not an equal copy.
            Assert.Equal(script.Count(step => step.Item1 != NoContainer), client.CommandSerialNumber);
            Assert.Equal(client.SerializedState, server.Bytes);
            Assert.Equal(client.GetStateControlHash(), server.Hash);

            // Both ways of dispatching a command must lead to the same state, so the sample picks
            // one for the whole replay.
            ISharedLogic Host(UserProfile profile) => dispatchByName
                ? new SharedLogicDefault<Definitions>(profile, definitions)
                : new SharedLogicCore(profile, definitions);
        }, iter: 500);
    }

    private static T InCulture<T>(CultureInfo culture, Func<T> work)
    {
        // The culture belongs to the current thread, which goes on to run other samples, so it is
        // put back even when the work throws.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return work();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static byte[] Payload(int kind, int number, string? text, string? other) => kind switch
    {
        0 => TestLogic.Payload(new MainModule_StartQuiz()),
        1 => TestLogic.Payload(new MainModule_AddEnergyForOneQuiz()),
        2 => TestLogic.Payload(new MainModule_RegisterGlobalResult { result = number, name = text }),
        3 => TestLogic.Payload(new MainModule_RegisterDailyResult { result = number, name = text }),
        4 => TestLogic.Payload(new MainModule_Login { season = number }),
        5 => TestLogic.Payload(new MainModule_CheckEnergy()),
        6 => TestLogic.Payload(new MainModule_DebugGiveEnergy()),
        7 => TestLogic.Payload(new MainModule_DebugRemoveEnergy()),
        8 => TestLogic.Payload(new MoneyModule_CheckBalance()),
        9 => TestLogic.Payload(new MoneyModule_BuyMoneyPacket { packetId = text }),
        10 => TestLogic.Payload(new PremiumShopModule_SetDeveloperPayload { developerPayload = text }),
        11 => TestLogic.Payload(
            new PremiumShopModule_ClaimItem { skuId = text, receipt = new() { DeveloperPayload = other } }),
        12 => TestLogic.Payload(new PropertyModule_BuyProperty { propertyId = text }),
        13 => TestLogic.Payload(new PropertyModule_SetPropertyAsOwned { propertyId = text }),
        14 => TestLogic.Payload(new PropertyModule_SetSpotted { id = text }),
        15 => [0xC0],
        _ => NoContainer,
    };
}
