using MessagePack;

namespace S;

/// <summary>Remembers the text attached to a purchase that is about to start.</summary>
[MessagePackObject]
public class PremiumShopModule_SetDeveloperPayload
{
    [Key(1)] public string? developerPayload { get; set; }
}

/// <summary>Grants the items of a completed purchase.</summary>
[MessagePackObject]
public class PremiumShopModule_ClaimItem
{
    [Key(1)] public string? skuId { get; set; }
    [Key(2)] public TesselPurchaseReceipt? receipt { get; set; }
}
