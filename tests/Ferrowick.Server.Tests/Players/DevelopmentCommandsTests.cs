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
        var id = Gen.OneOf(
            Gen.Const(CommandIds.DebugGiveEnergy), Gen.Const(CommandIds.DebugRemoveEnergy),
            Gen.Const(CommandIds.SetSpotted), Gen.Int);
        var container = Gen.Select(id, Gen.String.Null(), Gen.Byte.Array[0, 8].Null(), (commandId, debug, data) =>
            Serializer.Serialize(new CommandContainer { CommandId = commandId, DebugInfo = debug, CommandData = data }));

        // Cut short, one byte changed, or another first byte: another length, a map, nil.
        var bytes = Gen.SelectMany(container, Gen.Int[0, 4], Gen.Int[0, 64], Gen.Byte, (valid, how, at, value) =>
        {
            var place = at % valid.Length;
            byte[] changed = [.. valid];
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

        bytes.Sample(data =>
        {
            var command = new Command { SerialNumber = 1, SerializedCommandData = data };
            Assert.Equal(DecodedWholeIsDevelopmentOnly(data), DevelopmentCommands.Holds(command));
        });
    }

    private static bool DecodedWholeIsDevelopmentOnly(byte[] data)
    {
        try
        {
            return Serializer.Deserialize<CommandContainer>(data) is { } container
                && CommandIds.IsDevelopmentOnly(container.CommandId);
        }
        catch (MessagePackSerializationException)
        {
            return false;
        }
    }
}
