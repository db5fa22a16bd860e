namespace VarnokLib.SharedLogic.Modules;

/// <summary>What a premium-shop item does; a row carries the name as text.</summary>
public enum ShopItemType
{
    NOADS,
    PREMIUM,
}

/// <summary>An item of the premium shop.</summary>
public sealed class PremiumShopItemDef
{
    /// <summary>The property id under which the item is owned.</summary>
    public string Id = null!;

    public string TabId = null!;
    public string Name = null!;

    /// <summary>A localisation key.</summary>
    public string Description = null!;

    /// <summary>The store's product id; several items may share one.</summary>
    public string SkuId = null!;

    public string Icon = null!;
    public string? ClaimGroupId;
    public int Discount;

    /// <summary>The name of a <see cref="ShopItemType"/>.</summary>
    public string ItemType = null!;

    public bool NonConsumable;
}

/// <summary>The reward that belongs to a claim group.</summary>
public sealed class PremiumShopClaimDef
{
    public string? Tag;
    public string? ChestRewardId;
}
