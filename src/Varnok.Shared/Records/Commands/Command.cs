using MessagePack;

namespace VarnokLib.SharedLogicBase;

/// <summary>One executed command, as it is logged and sent.</summary>
[MessagePackObject]
public class Command
{
    /// <summary>When the command was issued, in UTC ticks.</summary>
    [Key(0)] public long Timestamp;

    [Key(1)] public int SerialNumber;

    /// <summary>The serialized <see cref="S.CommandContainer"/>.</summary>
    [Key(2)] public byte[]? SerializedCommandData;
}
