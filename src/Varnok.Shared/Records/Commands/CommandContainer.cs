using MessagePack;
using Newtonsoft.Json;

namespace S;

/// <summary>One serialized command record with the id of its type.</summary>
[MessagePackObject]
public class CommandContainer
{
    [Key(1)] public int CommandId;
    [Key(2)] public string? DebugInfo;
    [Key(3), JsonConverter(typeof(CommandDataConverter))] public byte[]? CommandData;
}
