using MessagePack;
using S;
using Varnok.Shared.Serialization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Server.Players;

/// <summary>
/// Finds, before a batch is replayed, the first command that only a development build issues, or that cannot be read
/// at all, without decoding every command for it.
/// </summary>
/// <remarks>
/// Decoding each container for this alone made a large batch allocate a third more. The id is read first, where the
/// container's formatter reads it, and only a container that names a development command is then decoded whole, so
/// the answer is the decoder's own. Where even the id cannot be read, the decoder could not read the container either,
/// so the batch is refused at the first such container, which is read once and never decoded.
/// </remarks>
internal static class DevelopmentCommands
{
    private const string DevelopmentOnly = "Development commands are taken only by a server started with --dev.";

    // The place of CommandContainer.CommandId in the array that the container is written as.
    private const int CommandIdIndex = 1;

    /// <summary>What a container is, as far as a look at it before the replay can tell.</summary>
    public enum Kind
    {
        /// <summary>Not a development command, or one that only the replay's decoder can tell to be unreadable.</summary>
        Other,
        Development,
        Unreadable,
    }

    /// <summary>The refusal of the first command that is a development command or unreadable.</summary>
    /// <returns>Null if there is none, and the batch is the replay's to judge.</returns>
    public static (ResponseCode Code, string Reason)? FirstRefused(IReadOnlyList<Command> commands)
    {
        for (var index = 0; index < commands.Count; index++)
        {
            switch (Judge(commands[index].SerializedCommandData!))
            {
                case Kind.Development:
                    return (ResponseCode.UNSUPPORTED_COMMANDS, DevelopmentOnly);
                case Kind.Unreadable:
                    return (ResponseCode.WRONG_REQUEST_DATA, $"Command {index + 1} of the batch cannot be decoded.");
            }
        }

        return null;
    }

    /// <remarks>Reads a container once, and decodes it whole only if it names a development command.</remarks>
    public static Kind Judge(byte[] container)
    {
        int id;
        try
        {
            var reader = new MessagePackReader(container);
            if (reader.TryReadNil())
                return Kind.Other;

            var length = reader.ReadArrayHeader();
            for (var index = 0; index < CommandIdIndex && index < length; index++)
                reader.Skip();
            id = length > CommandIdIndex ? reader.ReadInt32() : default;
        }
        catch (Exception)
        {
            // The formatter makes these same reads first, and the decoder turns whatever they throw into its own error.
            return Kind.Unreadable;
        }

        if (!CommandIds.IsDevelopmentOnly(id))
            return Kind.Other;

        try
        {
            return CommandIds.IsDevelopmentOnly(
                MessagePackSerializer.Deserialize<CommandContainer>(container, ResolverChain.Options)!.CommandId)
                ? Kind.Development
                : Kind.Other;
        }
        catch (MessagePackSerializationException)
        {
            return Kind.Unreadable;
        }
    }
}
