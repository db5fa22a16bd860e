using MessagePack;

namespace S;

/// <summary>A module's name with its serialized state.</summary>
[MessagePackObject]
public class ModuleData
{
    [Key(0)] public string? ModuleName { get; set; }
    [Key(1)] public byte[]? Data { get; set; }
}
