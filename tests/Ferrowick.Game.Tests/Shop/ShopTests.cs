/*
 * Plays through the shop, the remove-ads widget and the purchase flow in a running game. Most
 * steps press objects by name, then Pay confirms the purchase in the test store's dialog and the
 * test looks at which screens, tiles and markers are active. The tests differ in what they
 * prepare: a working store, one that fails to open, or item definitions that are not known to the
 * game.
 */
using Ferrowick.Game.Menu;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Shop;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Services.Ads;
using Tessel.Services.Store;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.PremiumShop;

namespace Ferrowick.Game.Tests.Shop;

public class ShopTests
{
    private const string NoAdsTile = "shop_no_ads_name";
    private const string PremiumTile = "shop_premium_name";
    private const string RemoveAdsButton = "menu_remove_ads";
    /// <summary>
    /// The leading slash makes this a full path, so it finds the dialog of the test store and not a
    /// Buy button on a tile.
    /// </summary>
    private const string StoreBuyButton = "/Test store/Shade/Card/Buttons/Buy";

    [FreshFact]
    public void ATileShowsItsOfferAndOnceBoughtItsOwnedMarker()
    {
        using var game = TestGame.AtMenu();
        game.Press("menu_shop");
        var price = game.Resolve<Purchaser>().GetPriceString("no_ads_except_rewarded", 1);
        var offer = game.Find<Transform>(NoAdsTile).FindChild("Offer")!.SceneObject.Require<Label>();
        // The Offer label holds description and price joined by "xFOR", but the player must see
        // them as two separate texts without that mark.
        Assert.Equal($"No banners, no ad breaks\nxFOR {price}", offer.Text);
        Assert.Superset(new HashSet<string> { "No banners, no ad breaks", price }, game.ShownTexts.ToHashSet());
        Assert.DoesNotContain(game.ShownTexts, text => text.Contains("xFOR"));
        // Two seconds let the opening of the shop run out, so that the measurement covers only an
        // idle screen.
        game.Engine.RunFor(2);
        Assert.Equal(0, game.Engine.MeasureAllocatedBytes());

        game.Press($"{NoAdsTile}/Foot/Buy");
        Assert.Equal($"Buy “No ads” for {price}?", game.Find<Label>("/Test store/Shade/Card/Question").Text);
        Pay(game);
        Assert.Single(Scene.FindAll<CongratsPopup>());
        Assert.True(game.Engine.Host.AudioPeak > 0);
        Assert.Equal((true, false), (IsOwned(NoAdsTile), IsOwned(PremiumTile)));

        // The first Escape may close only the popup; the second leaves the shop, and the menu then
        // no longer offers to remove ads.
        game.Escape();
        Assert.True(game.Shows<ShopScreen>() && !game.Shows<CongratsPopup>());
        game.Escape();
        Assert.True(game.Shows<MainMenuScreen>() && game.Shows<TopPanel>() && !game.Shows<DisableAdsWidget>());
    }

    [FreshFact]
    public void OddItemsGetThePremiumTileAndUnknownOnesAreNotSold()
    {
        using var game = TestGame.AtMenu();
        // The definitions are replaced before the shop opens, because its tiles are expected to
        // show the replaced list.
        game.Resolve<DefinitionsContainer>().Defs.PremiumShopItemDefs =
            [new() { Id = "stray", SkuId = "unlisted", ItemType = "noads", Description = "shop_premium_desc" }];

        game.Press("menu_shop");
        game.Press(PremiumTile);

        Assert.Contains("N/A", game.ShownTexts);
        // The error is logged by the press above; naming it here marks it as expected.
        game.Engine.ExpectError("PremiumShopItemDef stray not found.");
        Assert.Null(Scene.Find(StoreBuyButton));
    }

    [FreshFact]
    public void NothingIsSoldUntilTheStoreOpensHoweverOftenThePlayerComesBack()
    {
        using var game = new TestGame();
        // The failing store must be in place before the terms are accepted, as the start-up goes
        // on from there.
        StandIns.Current.Store = new() { InitializationFailure = StoreFailure.PurchasingUnavailable };
        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();
        // The second visit shows that blockers do not pile up: there must still be exactly one on
        // the widget and one on the shop.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Settle();
            Assert.Single(Blockers(game.WaitFor<DisableAdsWidget>()));
            game.Find<Button>(RemoveAdsButton).Activate();
            game.Press("menu_shop");
            Assert.Single(Blockers(game.WaitFor<ShopScreen>()));
            Assert.False(game.Shows<ShopItem>());
            game.Press("Back");
        }

        game.Press("menu_shop");
        // The store recovers while the shop is open, and the shop must fill itself without being
        // left and entered again.
        StandIns.Current.Store = new();
        var shop = game.WaitFor<ShopScreen>();
        game.Engine.RunUntil(() => shop.IsInited);
        game.Settle();
        Assert.Empty(Blockers(shop));
        Assert.Equal(2, Scene.FindAll<ShopItem>().Count);

        game.Press(PremiumTile);
        Pay(game);
        Assert.Single(Scene.FindAll<CongratsPopup>());
    }

    [FreshFact]
    public void TheWidgetReactsOnlyToThePurchaseOfItsOwnItem()
    {
        using var game = TestGame.AtMenu(new() { Configure = config => config.UseYandex = true });

        // This purchase bypasses the widget. Premium leaves the widget and the banner in place and
        // brings up no congratulation, whereas buying the widget's own item changes all three.
        game.Resolve<Purchaser>().BuyProductID("premium");
        game.Settle();
        Pay(game);
        Assert.Equal((true, true, false), Seen());

        game.Press(RemoveAdsButton);
        Pay(game);
        Assert.Equal((false, false, true), Seen());
        game.Press("common_ok");
        Assert.Equal((false, false, false), Seen());

        (bool Widget, bool Banner, bool Popup) Seen() =>
            (game.Shows<DisableAdsWidget>(), AdPresenter.Current.IsShowingBanner, game.Shows<CongratsPopup>());
    }

    [FreshFact]
    public void AWidgetForAnUnknownItemSaysSoAndHides()
    {
        using var game = TestGame.AtMenu();

        // The unknown id is set while the object is being built, and the widget is the host's
        // first child.
        var root = SceneObject.Build("Host", game.Gui.Canvas.Transform, host =>
            host.Transform.AddDisableAdsWidget().inAppId = "stray");

        game.Engine.ExpectError("PremiumShopItemDef stray not found.");
        Assert.False(root.Transform.Children[0].SceneObject.IsActive);
    }

    private static void Pay(TestGame game)
    {
        game.Click(StoreBuyButton);
        // The purchase is not finished at the click; a second lets it complete and the screens
        // react.
        game.Engine.RunFor(1);
    }

    /// <summary>
    /// The marker is looked up among shown objects, so a hidden one counts as not owned, and so
    /// does a tile that is missing altogether.
    /// </summary>
    private static bool IsOwned(string tile) => Scene.Find($"{tile}/Foot/Owned") is not null;

    private static IEnumerable<PointerShield> Blockers(Component owner) =>
        owner.SceneObject.GetAllInChildren<PointerShield>();
}
