/*
 * Drives the two shop sample scenes through the headless engine and judges them by shown texts,
 * log lines and the purchase count in the shared logic. A test starts a scene, advances engine
 * time and, where a purchase has to complete, clicks the test store's own Buy button. Time matters
 * throughout: prices read N/A until the store answers, and the example scene buys by itself after
 * five seconds. The helper properties look everything up again on each read, so they reflect the
 * moment of the assertion.
 */
using Tessel.Graphics;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Testing;
using Tessel.UI;
using TesselDI;
using VarnokLib.PremiumShop;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.UI;
using static Varnok.Samples.Tests.RunningSample;

namespace Varnok.Samples.Tests.Shop;

public sealed class ShopSampleTests : IDisposable
{
    private const string StoreButton = "/Test store/Shade/Card/Buttons/Buy";

    private readonly RunningSample _sample = new();

    private static int PurchaseCount => Resolve<ISharedLogic>().GetModule<PremiumShopModule>()!.PurchasesCount;

    private static List<string> ShownItems => TextsIn("Body/Content");

    private TestEngine Engine => _sample.Engine;

    private IEnumerable<string> Attempts =>
        _sample.Logged.Where(line => line.StartsWith("Purchasing product", StringComparison.Ordinal));

    [FreshFact]
    public void TheExampleShowsItsTabsWithPricesAndBuysItsProductAfterFiveSeconds()
    {
        _sample.Start(Initializer.SceneName);
        Assert.True(Initializer.InitCompleted);
        Assert.Equal(["N/A Pouch of coins 500 coins", "N/A Chest of coins 3000 coins"], ShownItems);

        // Start has already stepped one frame of 1/30 second, so this stops at about 4.83 seconds,
        // just short of the automatic purchase; the next second crosses the five-second mark.
        Engine.RunFor(4.8);
        Assert.Equal(["Coins", "Gems"], TextsIn("Tabs"));
        // N2 formats with the current culture, so the expected decimal separator follows the
        // machine that runs the test.
        Assert.Equal(
            [$"{0.99:N2}\u00A0USD Pouch of coins 500 coins", $"{4.99:N2}\u00A0USD Chest of coins 3000 coins"],
            ShownItems);
        Assert.Empty(Attempts);

        Engine.RunFor(1);
        Assert.EndsWith("'gcpack_1'", Assert.Single(Attempts));
        Engine.Click(Find(StoreButton).Transform);
        Engine.RunFor(1);
        Assert.Equal(1, PurchaseCount);
        Assert.Null(Scene.FindFirst<GenericMessageBoxScreen>());
    }

    [FreshFact]
    public void ATabShowsItsOwnItemsAndAnItemsButtonBuysItOnce()
    {
        _sample.Start(Initializer.SceneName);
        Engine.RunFor(1);

        Engine.Click(Scene.FindAll<UiPremiumShopTab>()[1]);
        Engine.Step();
        Assert.Contains("Handful of gems", TextOf(Assert.Single(Scene.FindAll<UiPremiumShopItem>()).SceneObject));
        _sample.Click("Item/Buy");

        Assert.Contains("Buy item Handful of gems", _sample.Logged);
        // Only about two seconds have passed, so the single attempt comes from the click and not
        // from the automatic purchase.
        Assert.EndsWith("'gempack_1'", Assert.Single(Attempts));
    }

    [FreshFact]
    public void TheViewGroupsItemsByFirstAppearanceAndColoursThePremiumTab()
    {
        _sample.Start(Initializer.SceneName);
        var shop = Scene.FindFirst<UiPremiumShop>()!;
        var items = Resolve<List<PremiumShopItemDef>>();
        var selected = new List<string>();
        // The subscription comes after Start, so the list misses the scene's own first selection
        // and holds only what the two loads below raise.
        UiPremiumShopTab.OnPremiumShopTabSelected += selected.Add;

        (items[0].TabId, items[1].TabId, items[2].TabId) = ("PremiumSub", "B", "PremiumSub");
        // Items 0 and 2 share a tab and item 1 has another, which gives two tabs in order of first
        // appearance. The first tab then shows items 0 and 2, though they are not neighbours in
        // the list.
        shop.Load();
        Assert.Equal(["PremiumSub", "B"], TextsIn("Tabs"));
        Assert.Equal(["N/A Pouch of coins 500 coins", "N/A Handful of gems 20 gems"], ShownItems);
        Assert.Equal("emerald", Find("Tab/Icon").Require<Image>().Sprite!.Name);
        Assert.Equal(new Color(1, 235 / 255f, 4 / 255f, 1), Find("Tab/Line").Require<Image>().Color);

        items.Clear();
        shop.Load();
        Assert.Empty(TextsIn("Tabs").Concat(TextsIn("Bodies")));
        // The one entry stems from the first load; loading an empty list selects nothing.
        Assert.Equal(["PremiumSub"], selected);
    }

    [FreshFact]
    public void AStoreThatIsStillClosedAfterFiveSecondsRefusesThePurchase()
    {
        // The store needs 60 seconds to answer and the test runs for six, so the purchase at five
        // seconds meets a closed store.
        StandIns.Current.Store = new() { AnswerSeconds = 60 };

        _sample.Start(Initializer.SceneName);
        Engine.RunFor(6);

        Assert.Contains("BuyProductID FAIL. Not initialized.", _sample.Logged);
        Assert.Null(Scene.FindFirst<GenericMessageBoxScreen>());
    }

    [FreshFact]
    public void TheExamplesStartUpActsOnlyInItsSceneAndBuysNothingAfterAFailure()
    {
        var before = (ContainerHolder.Container, Application.FrameRateCap);
        // The scene holds a bare Initializer under a foreign name, and the container and frame
        // rate cap must stay as they were. Under its own scene name the same object does act, and
        // fails because the rest of the scene is absent.
        Scene.Register("Other", AddInitializer);
        Engine.LoadScene("Other");
        Assert.Equal(before, (ContainerHolder.Container, Application.FrameRateCap));

        Scene.Register(Initializer.SceneName, AddInitializer);
        Engine.LoadScene(Initializer.SceneName);
        // Six seconds go past the moment of the automatic purchase, so a purchase that ignored the
        // failure would have been tried by now.
        Engine.RunFor(6);

        Engine.ExpectError("Initialization failed: The scene lacks");
        Assert.False(Initializer.InitCompleted);
        Assert.Null(Scene.FindFirst<Purchaser>());

        static void AddInitializer() => new SceneObject("Initializer").Add<Initializer>();
    }

    [FreshFact]
    public void TheSimpleTestBuysOnceAsSoonAsTheStoreIsOpen()
    {
        _sample.Start("SuperSimpleInapp");
        Engine.RunUntil(Resolve<Purchaser>().IsInitialized);
        Engine.Step();
        Assert.Single(Attempts);

        Engine.RunFor(1);
        _sample.Click(StoreButton);
        // The extra seconds would reveal a repeated purchase, as the attempt must still be the
        // only one afterwards.
        Engine.RunFor(5);

        Assert.EndsWith($"'{SuperSimpleInapp.ProductId}'", Assert.Single(Attempts));
        Assert.Equal(1, PurchaseCount);
    }

    public void Dispose() => _sample.Dispose();
}
