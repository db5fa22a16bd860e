using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The ids of what the player owns and has seen.</summary>
[MessagePackObject]
public class PropertyModuleState
{
    [Key(0)] public List<string>? OwnedProperty { get; set; }
    [Key(1)] public List<string>? UnlockedLockers { get; set; }
    [Key(2)] public List<string>? SpottedItems { get; set; }
}
