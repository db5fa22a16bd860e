namespace VarnokLib.PremiumShop;

/// <summary>The outermost level of a store's receipt. A member that the receipt lacks is null.</summary>
public sealed record TesselIAPReceipt(string? Store, string? TransactionID, string? Payload);
