using VarnokLib.Serialization;
using VarnokLib.SharedLogic.CustomDefs;
using VarnokLib.SharedLogic.Modules;

namespace VarnokLib.SharedLogic;

/// <summary>The game's balance data: one list of rows for each page, and what is derived from them.</summary>
public sealed class Definitions : IGameDefinitions
{
    public readonly CommonSettings CommonSettings = new();

    [GooglePageRef("QuizSettings")]
    public List<QuizSettingsDef> SettingsDefs = [];

    [GooglePageRef("CommonSettings")]
    public List<CommonSettingsDef> CommonSettingsDefs = [];

    [GooglePageRef("RankedRecepies")]
    public List<RankedRecipeDef> RankedRecipesDefs = [];

    [GooglePageRef("PremiumShopItems")]
    public List<PremiumShopItemDef> PremiumShopItemDefs = [];

    [GooglePageRef("PremiumShopItems")]
    public readonly Dictionary<string, PremiumShopItemDef> PremiumShopItemDefDict = [];

    [GooglePageRef("BankCardsDefs")]
    public List<BankCardsDef> BankCardsDefs = [];

    [GooglePageRef("BankCardsDefs")]
    public readonly Dictionary<string, BankCardsDef> BankCardsDefDict = [];

    [GooglePageRef("LeaderboardLeagues")]
    public List<LeaderboardLeague> LeaderboardLeagues = [];

    [GooglePageRef("LeaderboardLeagues")]
    public readonly Dictionary<string, LeaderboardLeague> LeaderboardLeagueDict = [];

    [GooglePageRef("PremiumShopClaims")]
    public List<PremiumShopClaimDef> PremiumShopClaimDefs = [];

    [GooglePageRef("Property")]
    public List<PropertyDef> PropertyDefs = [];

    [GooglePageRef("Property")]
    public readonly Dictionary<string, PropertyDef> PropertyDefDict = [];

    /// <summary>Refills the settings and the maps in place, so that modules which hold them see the new data.</summary>
    /// <exception cref="ArgumentException">A row's id is missing or repeated.</exception>
    public void OnAfterDeserialize()
    {
        CommonSettings.OnAfterDeserialize(CommonSettingsDefs);
        PremiumShopItemDefDict.Refill(PremiumShopItemDefs, item => item.Id);
        BankCardsDefDict.Refill(BankCardsDefs, packet => packet.Id);
        LeaderboardLeagueDict.Refill(LeaderboardLeagues, league => league.Id);
        PropertyDefDict.Refill(PropertyDefs, property => property.Id);
    }
}
