using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The premium and the soft currency, each split into an earned and a bought part.</summary>
[MessagePackObject]
public class MoneyModuleState
{
    [Key(0)] public int Real;
    [Key(1)] public int RealInapp;
    [Key(2)] public int Ingame;
    [Key(3)] public int IngameInapp;
}
