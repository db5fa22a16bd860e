/*
 * Checks how command containers are sorted into development commands, other commands and
 * unreadable bytes, and how a batch is refused by that. The first test damages serialized
 * containers at random and compares Judge with Decode, which decodes the whole container and
 * serves as the reference. The second feeds short batches to FirstRefused and checks which
 * container decides.
 */
using CsCheck;
using Ferrowick.Server.Players;
using MessagePack;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Players;

public class DevelopmentCommandsTests
{
    [Fact]
    public void AnyContainerWhateverItsBytesIsJudgedAsDecodingItWholeWould()
    {
        // A random number would hardly ever hit a development id, so known ids are mixed in.
        var id = Gen.OneOf(
            Gen.Const(CommandIds.DebugGiveEnergy), Gen.Const(CommandIds.DebugRemoveEnergy),
            Gen.Const(CommandIds.SetSpotted), Gen.Int);
        var container = Gen.Select(id, Gen.String.Null(), Gen.Byte.Array[0, 8].Null(), (commandId, debug, data) =>
            Serializer.Serialize(new CommandContainer { CommandId = commandId, DebugInfo = debug, CommandData = data }));

        // Cut short, one byte changed, or another first byte: another length, a map, nil.
        var bytes = Gen.SelectMany(container, Gen.Int[0, 4], Gen.Int[0, 64], Gen.Byte, (valid, how, at, value) =>
        {
            // Keeps the place inside the array, whose length varies. Place 0 with the cut below
            // gives no bytes at all.
            var place = at % valid.Length;
            byte[] changed = [.. valid];
            // For case 3 this is a MessagePack array header for 0 to 5 elements, 0x90 to 0x95: a
            // value of 8 gives 0x92, whatever number of elements follows.
            changed[place] = how == 3 ? (byte)(0x90 + (value % 6)) : value;
            return Gen.Const(how switch
            {
                0 => valid,
                1 => valid[..place],
                2 => changed,
                3 => [changed[place], .. valid[1..]],
                _ => value % 2 == 0 ? [0xC0] : [0x80, .. valid[1..]],
            });
        });

        // Collects the kinds met, so that the last assertion fails if the samples never reached
        // one of them. CsCheck samples on several threads, hence the lock.
        var seen = new HashSet<DevelopmentCommands.Kind>();
        bytes.Sample(data =>
        {
            var kind = DevelopmentCommands.Judge(data);
            lock (seen)
                seen.Add(kind);

            // Only the decoder tells of a container that it refuses after a readable id of another command.
            var decoded = Decode(data);
            // The allowance goes one way: Judge may say Other where decoding fails, but calling an
            // undecodable container Development fails the test.
            var leftToDecoder = (kind, decoded) == (DevelopmentCommands.Kind.Other, DevelopmentCommands.Kind.Unreadable);
            Assert.True(
                kind == decoded || leftToDecoder,
                $"{Convert.ToHexString(data)} was judged {kind}, and decodes as {decoded}.");
        });
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData("ok nil ok", null, null)]
    [InlineData("ok unreadable development", ResponseCode.WRONG_REQUEST_DATA, "Command 2 ")]
    [InlineData("ok development unreadable", ResponseCode.UNSUPPORTED_COMMANDS, "--dev")]
    [InlineData("unreadable unreadable", ResponseCode.WRONG_REQUEST_DATA, "Command 1 ")]
    public void ABatchIsRefusedForItsFirstContainerThatIsUnreadableOrADevelopmentCommand(
        string batch, ResponseCode? code, string? reason)
    {
        // Each word becomes a container, and serial numbers start at 1, as the reasons expected
        // above count. Nil is readable and not refused, unlike 0xC1.
        var commands = batch.Split(' ').Select((kind, index) => new Command
        {
            SerialNumber = index + 1,
            SerializedCommandData = kind switch
            {
                "ok" => Container(CommandIds.StartQuiz),
                "development" => Container(CommandIds.DebugGiveEnergy),
                "nil" => [0xC0],
                _ => [0xC1],
            },
        }).ToList();

        var refused = DevelopmentCommands.FirstRefused(commands);

        Assert.Equal(code, refused?.Code);
        Assert.Contains(reason ?? "", refused?.Reason ?? "");

        static byte[] Container(int id) =>
            Serializer.Serialize(new CommandContainer { CommandId = id, CommandData = [0x90] });
    }

    /// <summary>
    /// Nil decodes to null and so counts as Other. Only the serializer's own exception means
    /// unreadable; another kind would fail the test.
    /// </summary>
    private static DevelopmentCommands.Kind Decode(byte[] data)
    {
        try
        {
            return Serializer.Deserialize<CommandContainer>(data) is { } container
                && CommandIds.IsDevelopmentOnly(container.CommandId)
                    ? DevelopmentCommands.Kind.Development
                    : DevelopmentCommands.Kind.Other;
        }
        catch (MessagePackSerializationException)
        {
            return DevelopmentCommands.Kind.Unreadable;
        }
    }
}
