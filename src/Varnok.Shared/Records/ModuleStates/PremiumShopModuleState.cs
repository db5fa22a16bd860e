using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The purchase in progress and the count of those claimed.</summary>
[MessagePackObject]
public class PremiumShopModuleState
{
    [Key(0)] public string? DeveloperPayload;
    [Key(1)] public int PurchasesCount;
    [Key(2)] public List<uint>? Transactions;
}
