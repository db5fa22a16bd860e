/*
 * Checks claims in the premium shop, through to the granted property and the ads switch. A claim
 * takes its products from the receipt's payload, else from the payload stored by an earlier
 * command, and else falls back on the SKU. A claim that succeeds counts one purchase and clears
 * the stored payload; one that fails must leave the state as it was.
 */
using S;
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class PremiumShopTests
{
    private const string BothProducts = """{"itemSkues":["sku_set","sku_ads"]}""";

    private readonly TestLogic _game = new();

    private PremiumShopModule Shop => _game.Module<PremiumShopModule>();

    private string Owned => string.Join(',', _game.Module<PropertyModule>().State.OwnedProperty!);

    /// <summary>
    /// Ads are switched off when sku_ads is claimed by its SKU. When a payload names it, no_ads is
    /// granted but the switch stays as it is. An unknown or null SKU grants nothing and is still
    /// counted as a purchase.
    /// </summary>
    [Theory]
    [InlineData("sku_ads", "", "", "no_ads", true)]
    [InlineData("sku_set", "", null, "cape,crown", false)]
    [InlineData("unknown", "", null, "", false)]
    [InlineData(null, "", null, "", false)]
    [InlineData("sku_ads", BothProducts, "", "cape,crown,no_ads", false)]
    [InlineData("sku_ads", BothProducts, """{"itemSkues":["sku_set"]}""", "cape,crown", false)]
    public void AClaimGrantsWhatThePayloadNamesOrElseTheProduct(
        string? skuId, string storedPayload, string? receiptPayload, string owned, bool disablesAds)
    {
        var main = _game.Module<MainModule>();
        var announced = false;
        main.OnAdsDisabled.Subscribe(() => announced = true);

        _game.Run(new PremiumShopModule_SetDeveloperPayload { developerPayload = storedPayload });
        _game.Run(
            new PremiumShopModule_ClaimItem { skuId = skuId, receipt = new() { DeveloperPayload = receiptPayload } });

        Assert.Equal((owned, disablesAds, disablesAds), (Owned, main.AdsDisabled, announced));
        Assert.Equal((1, ""), (Shop.PurchasesCount, Shop.State.DeveloperPayload));
    }

    [Theory]
    [InlineData("not json", true)]
    [InlineData("null", true)]
    [InlineData("", false)]
    public void ABadClaimFailsBeforeItChangesAnything(string payload, bool hasReceipt)
    {
        _game.Run(new PremiumShopModule_SetDeveloperPayload { developerPayload = payload });
        // Taken after the payload is stored, so an equal hash shows that the payload was not
        // cleared and no purchase was counted. The serial number is outside the hash and is not
        // tested here.
        var hash = _game.Logic.GetStateControlHash();

        Assert.ThrowsAny<Exception>(() =>
            _game.Run(new PremiumShopModule_ClaimItem { skuId = "sku_ads", receipt = hasReceipt ? new() : null }));

        Assert.Equal(hash, _game.Logic.GetStateControlHash());
    }

    [Fact]
    public void AStoredStateWithoutTransactionsGetsAnEmptyList()
    {
        Shop.SerializedState = [0x92, 0xC0, 2];

        // The array of two fields becomes one of three: 93 in front, C0 and 2 as before, then 90
        // for the empty list.
        Assert.Equal([0x93, 0xC0, 2, 0x90], Shop.SerializedState);
    }
}
