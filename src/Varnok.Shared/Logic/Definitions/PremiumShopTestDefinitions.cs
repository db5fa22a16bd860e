/*
 * Keeps the shop rows as a list and, once loaded, as a map by id.
 */
using VarnokLib.Serialization;
using VarnokLib.SharedLogic.Modules;

namespace VarnokLib.SharedLogic;

/// <summary>The definitions root of the shop example scene.</summary>
public sealed class PremiumShopTestDefinitions : IGameDefinitions
{
    [GooglePageRef("DailyRewards")]
    public List<PremiumShopItemDef> PremiumShopDefs = [];

    public readonly Dictionary<string, PremiumShopItemDef> PremiumShopDefDict = [];

    /// <summary>
    /// Clears the map first, so reloading works; a repeated id throws.
    /// </summary>
    public void OnAfterDeserialize() => PremiumShopDefDict.Refill(PremiumShopDefs, item => item.Id);
}
