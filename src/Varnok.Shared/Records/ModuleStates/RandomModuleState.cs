using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The position of the rules engine's random number generator.</summary>
[MessagePackObject]
public class RandomModuleState
{
    [Key(0)] public int RandomSeed;
}
