/*
 * Turns a command into the bytes of one log record and back. Encode packs the command for
 * appending, while Read takes the next record off a reader without judging its content, so the
 * caller has to compare StoredCrc with ComputedCrc before it calls Decode. The CRC covers the
 * compressed payload only, not the length in front of it.
 */
using System.Buffers.Binary;
using MessagePack;
using Varnok.Shared.Serialization;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>One record of the log file: a length, an LZ4-compressed batch of one command, and its CRC-32.</summary>
internal readonly record struct LogRecord(byte[] Payload, uint StoredCrc)
{
    private const int FrameLength = sizeof(int) + sizeof(uint);

    private static readonly MessagePackSerializerOptions Options =
        ResolverChain.Options.WithCompression(MessagePackCompression.Lz4Block);

    public uint ComputedCrc => Crc32.Compute(Payload);

    public static byte[] Encode(Command command)
    {
        var batch = new CommandBatch
        {
            commandsList = [command.ToRecorded()],
            controlHash = command.Hash ?? 0,
            SharedLogicCrc = command.SharedLogicCrc,
            DefinitionsVersion = command.DefinitionsVersion,
        };
        var payload = MessagePackSerializer.Serialize(batch, Options);
        // A payload of 50 bytes gives a record of 58: the length in bytes 0 to 3, the payload in 4
        // to 53 and the CRC in 54 to 57.
        var record = new byte[payload.Length + FrameLength];
        BinaryPrimitives.WriteInt32LittleEndian(record, payload.Length);
        payload.CopyTo(record, sizeof(int));
        BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(^sizeof(uint)..), Crc32.Compute(payload));
        return record;
    }

    public static LogRecord Read(BinaryReader reader)
    {
        // Measured before the length is read, so FrameLength covers both fields: with 100 bytes
        // left, the longest payload is 92. ReadBytes would return a torn payload short without an
        // error.
        var bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
        var length = reader.ReadInt32();
        if (length < 0 || length > bytesLeft - FrameLength)
            throw new InvalidDataException($"A record of {length} bytes does not fit into the file.");

        return new LogRecord(reader.ReadBytes(length), reader.ReadUInt32());
    }

    public List<Command> Decode()
    {
        if (MessagePackSerializer.Deserialize<CommandBatch?>(Payload, Options) is not { commandsList: { } list } batch)
            return [];

        // A batch carries one hash, which goes to its last command; those before it get null.
        return list.ConvertAll(recorded => Command.Of(
            recorded, batch.SharedLogicCrc, batch.DefinitionsVersion, recorded == list[^1] ? batch.controlHash : null));
    }
}
