using MessagePack;
using S;
using Varnok.Shared.Serialization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Server.Players;

/// <summary>Finds the commands that only a development build issues, without decoding every command for it.</summary>
/// <remarks>
/// A batch is searched before it is replayed, and decoding each of its containers for that alone made a large batch
/// allocate a third more. The id is read first, where the container's formatter reads it; only a container that names
/// a development command is then decoded whole, so the answer is the decoder's own.
/// </remarks>
internal static class DevelopmentCommands
{
    // The place of CommandContainer.CommandId in the array that the container is written as.
    private const int CommandIdIndex = 1;

    /// <summary>Whether the command's container can be read and names a development command.</summary>
    /// <remarks>A container that cannot be read is left to the replay, which refuses it as such.</remarks>
    public static bool Holds(Command command) =>
        MayName(command.SerializedCommandData!) && Decode(command.SerializedCommandData!) is { } container
        && CommandIds.IsDevelopmentOnly(container.CommandId);

    // False only where decoding would give a nil container or another id; whatever it cannot tell, the decoder does.
    private static bool MayName(byte[] container)
    {
        try
        {
            var reader = new MessagePackReader(container);
            if (reader.TryReadNil())
                return false;

            var length = reader.ReadArrayHeader();
            for (var index = 0; index < CommandIdIndex && index < length; index++)
                reader.Skip();
            return CommandIds.IsDevelopmentOnly(length > CommandIdIndex ? reader.ReadInt32() : default);
        }
        catch (Exception)
        {
            return true;
        }
    }

    private static CommandContainer? Decode(byte[] container)
    {
        try
        {
            return MessagePackSerializer.Deserialize<CommandContainer>(container, ResolverChain.Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }
}
