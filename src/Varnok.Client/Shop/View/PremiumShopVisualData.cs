using Tessel.Graphics;
using VarnokLib.SharedLogic.Modules;

namespace VarnokLib.PremiumShop;

/// <summary>What the shop view shows of one item.</summary>
public record PremiumShopItemVisualData(
    string Name, string Description, string Price, Sprite? Icon, PremiumShopItemDef Def);

/// <summary>What the shop view shows of one tab.</summary>
public record PremiumShopTabVisualData(string Name, Sprite? Icon, string TabType);
