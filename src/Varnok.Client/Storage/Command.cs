namespace VarnokLib.SaveSystem;

/// <summary>An executed command as it is kept in the stored log.</summary>
public sealed class Command
{
    public int SerialNumber { get; set; }

    public byte[]? SerializedCommandData { get; set; }

    /// <summary>The checksum of the shared logic that executed the command.</summary>
    public uint SharedLogicCrc { get; set; }

    public uint DefinitionsVersion { get; set; }

    /// <summary>The control hash of the state after the command; only the last command of each write has one.</summary>
    public int? Hash { get; set; }

    /// <summary>The command's time, in UTC ticks.</summary>
    public long Timestamp { get; set; }

    internal static Command Of(
        SharedLogicBase.Command recorded, uint sharedLogicCrc, uint definitionsVersion, int? hash) => new()
        {
            SerialNumber = recorded.SerialNumber,
            SerializedCommandData = recorded.SerializedCommandData,
            Timestamp = recorded.Timestamp,
            SharedLogicCrc = sharedLogicCrc,
            DefinitionsVersion = definitionsVersion,
            Hash = hash,
        };

    /// <summary>The command as the logic runs it and as a batch carries it.</summary>
    internal SharedLogicBase.Command ToRecorded() =>
        new() { Timestamp = Timestamp, SerialNumber = SerialNumber, SerializedCommandData = SerializedCommandData };
}
