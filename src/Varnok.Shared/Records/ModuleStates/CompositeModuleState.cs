using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The serialized states of a composite's sub-modules, by name.</summary>
[MessagePackObject(AllowPrivate = true)]
public class CompositeModuleState
{
    [Key(0)] public Dictionary<string, byte[]>? ModulesDict;

    public CompositeModuleState() => ModulesDict = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal CompositeModuleState(Dictionary<string, byte[]>? modulesDict) => ModulesDict = modulesDict;
}
