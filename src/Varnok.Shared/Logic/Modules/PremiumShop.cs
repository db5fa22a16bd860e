namespace PremiumShop;

/// <summary>Marks the premium shop's namespace; it has no members.</summary>
public sealed class PremiumShop;
