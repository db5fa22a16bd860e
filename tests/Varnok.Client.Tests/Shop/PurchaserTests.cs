/*
 * Drives the purchaser against a simulated store and checks what the player sees, hears and owns.
 * Most tests create a ShoppingClient, call AwaitStore so that the store opens, start a purchase
 * with Confirm and call AwaitStore again for the answer. Settings of the simulated store are
 * swapped between those steps to provoke failures. Other tests feed prices or receipts straight to
 * the purchaser, and the subscription test runs two processes on one folder.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tessel;
using Tessel.Hosting;
using Tessel.Services;
using Tessel.Services.Store;
using Tessel.Testing;
using VarnokLib.SharedLogicClient;
using static Varnok.Client.Tests.Shop.ShoppingClient;

namespace Varnok.Client.Tests.Shop;

public sealed class PurchaserTests
{
    private const string Processing = "ProcessingPaymentDescription";
    private const string NotEnough = "The product receipt does not contain enough information";

    [FreshFact]
    public void OnePurchaseRunsAtATimeAndIsOwnedWhenItIsAnnounced()
    {
        using var client = new ShoppingClient();
        var purchaser = client.Purchaser;
        // The store has not opened yet, so the purchase is refused. An unknown id is refused after
        // opening too, and neither attempt shows a box or uses up a command number.
        Assert.False(purchaser.BuyProductID(NoAds));
        client.AwaitStore();
        Assert.False(purchaser.BuyProductID("unheard_of"));
        Assert.Empty(client.Boxes);
        Assert.Equal(0, client.Game.Logic.CommandSerialNumber);

        var owned = new List<bool>();
        // Ownership is read inside the handler, so the list records whether the item was already
        // owned at the moment of the announcement, not just at the end.
        purchaser.OnProductPurchased += product => owned.Add(client.Owns(product.Id));
        client.Confirm();
        // A second purchase during the first is refused with a logged error, and the box of the
        // first stays the only one.
        Assert.False(purchaser.BuyProductID("premium"));
        client.Engine.ExpectError("Payment process has already startet before");
        Assert.Equal(Processing, Assert.Single(client.Boxes));
        Assert.True(purchaser.PurchaseLoading);

        // Confirm asserts that the purchase starts, so this also proves that the first one has
        // released the purchaser.
        client.AwaitStore().Confirm("premium");
        client.AwaitStore();
        Assert.Equal([true, true], owned);
        Assert.Empty(client.Boxes);
        Assert.False(purchaser.PurchaseLoading);
    }

    /// <summary>
    /// A null box means that nothing is shown, as when the user cancels. A duplicate transaction
    /// keeps the processing box up on an iPhone, while on Linux its reason is shown.
    /// </summary>
    [FreshTheory]
    [InlineData(PurchaseFailure.UserCancelled, PlatformKind.Linux, null)]
    [InlineData(PurchaseFailure.DuplicateTransaction, PlatformKind.IPhone, Processing)]
    [InlineData(PurchaseFailure.DuplicateTransaction, PlatformKind.Linux, "Reason: DuplicateTransaction")]
    [InlineData(
        PurchaseFailure.PaymentDeclined,
        PlatformKind.IPhone,
        "OnPurchaseFailed: FAIL. Product: 'ferrowick.no_ads', PurchaseFailureReason: PaymentDeclined")]
    public void AFailureIsShownByItsReason(PurchaseFailure reason, PlatformKind platform, string? box)
    {
        using var client = new ShoppingClient(platform: platform).AwaitStore();
        // Set after the store has opened, so that only the purchase fails and not the opening.
        StandIns.Current.Store = new() { PurchaseFailure = reason };
        client.Confirm();
        client.AwaitStore();

        Assert.False(client.Owns(NoAds));
        if (box is null)
            Assert.Empty(client.Boxes);
        else
            Assert.EndsWith(box, Assert.Single(client.Boxes));
    }

    [FreshFact]
    public void AStoreThatDoesNotOpenIsAskedAgainAfterThreeSecondsOfRealTime()
    {
        using var client = new ShoppingClient();
        var loads = 0;
        client.Purchaser.OnProductsLoaded += () => loads++;
        StandIns.Current.Store = new() { InitializationFailure = StoreFailure.AppNotKnown };
        // Stops game time. The retries must go on regardless, so their delay cannot depend on
        // scaled time.
        Time.Scale = 0;
        client.Engine.RunFor(10);
        const string Unknown = "InitializationFailureReason:AppNotKnown";
        Assert.Equal(3, client.Logged.Count(line => line.EndsWith(Unknown, StringComparison.Ordinal)));
        // Without loaded products there is no price to format, and the text falls back to N/A.
        Assert.Equal("N/A", client.Purchaser.GetPriceString(NoAds, 1));

        StandIns.Current.Store = new();
        client.Engine.RunFor(10);
        // One load in ten seconds shows that the asking ends once the store has opened.
        Assert.Equal(1, loads);
    }

    [FreshFact]
    public void PricesAreCutToHundredthsAndLoseTheirDecimalsFromAHundredOn()
    {
        using var client = new ShoppingClient();
        // Decimal points and group separators follow the current culture, so it is fixed for the
        // expected texts.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        (decimal Price, decimal Times, string Text)[] cases =
        [
            (0.99m, 1, "0.99"), (0.99m, 2, "1.98"), (99.999m, 1, "99.99"), (100, 1, "100"), (149.99m, 1, "150"),
            (1234.567m, 1, "1,235"), (decimal.MaxValue, 1, "79,228,162,514,264,337,593,543,950,335"),
        ];
        // Below 100 the price is cut, not rounded: 99.999 gives 99.99. From 100 on it is rounded
        // to a whole number: 149.99 gives 150. The largest decimal is included because scaling it
        // by 100 in order to cut it would overflow.
        foreach (var (price, times, text) in cases)
        {
            client.Purchaser.Products = [new(new("id", "id", default), new("", "", "USD", price, ""))];
            Assert.Equal($"{text}\u00A0USD", client.Purchaser.GetPriceString("id", times));
        }
    }

    [FreshFact]
    public void NoReceiptCostsThePlayerTheItem()
    {
        // Builds JSON inside JSON inside JSON: Payload is a string holding an object, whose json
        // field is again a string holding the purchase. Each level must be parsed separately.
        static string Google(object purchase) => JsonConvert.SerializeObject(new
        {
            Store = "GooglePlay",
            Payload = JsonConvert.SerializeObject(new { json = JsonConvert.SerializeObject(purchase) }),
        });

        using var client = new ShoppingClient().AwaitStore();
        (string? Receipt, string? Complaint)[] cases =
        [
            ("<html>", NotEnough),
            (null, NotEnough),
            ("[1]", NotEnough),
            ("""{ "Store": "AppleAppStore", "Payload": "x" }""", null),
            ("""{ "Store": "GooglePlay", "Payload": {} }""", $"{NotEnough}, the 'json' field is missing"),
            (Google(new { }), $"{NotEnough}, the 'developerPayload' field is missing"),
            (Google(new { developerPayload = "" }),
                "The product 'developerPayload' doesn't contain 'developerPayload'"),
            (Google(new { developerPayload = """{ "developerPayload": "no Base64!" }""" }), null),
        ];
        // A null complaint means that no line starting with "The " may be logged. SingleOrDefault
        // also fails the test if one receipt causes two such lines.
        foreach (var (receipt, complaint) in cases)
        {
            var earlierLines = client.Logged.Count;
            client.Purchaser.ProcessPurchase(new(client.Purchaser.Products[0] with { Receipt = receipt }));
            var lines = client.Logged.Skip(earlierLines);
            Assert.Equal(complaint, lines.SingleOrDefault(line => line.StartsWith("The ", StringComparison.Ordinal)));
        }

        // All eight receipts lead to an announcement, including those that cannot be parsed: a bad
        // receipt is logged but does not hold the item back.
        Assert.Equal(cases.Length, client.Announced.Count);
        Assert.True(client.Owns(NoAds));
    }

    [FreshFact]
    public void TheDeveloperPayloadComesBackInTheReceipt()
    {
        using var client = new ShoppingClient().AwaitStore();
        // The product bought is gcpack_1, but the payload names premium, so owning premium proves
        // that the payload was read. The umlaut takes a non-ASCII character through the same trip.
        client.Confirm("gcpack_1", """{ "itemSkues": ["premium", "ä"] }""");
        // Replaces the payload kept in the module before the store answers, so that only the one
        // in the receipt can grant premium.
        SharedLogicCommand.PremiumShopModule.SetDeveloperPayload("");

        Assert.True(client.AwaitStore().Owns("premium"));
    }

    [Theory]
    [InlineData(PlatformKind.IPhone, true)]
    [InlineData(PlatformKind.Android, false)]
    public void ALaterStartReadsSubscriptionsAndRestoresOnAnIPhone(PlatformKind platform, bool restores)
    {
        using var folder = new TempFolder();
        FreshProcess.Run(() =>
        {
            using var client = SellingSubscription(folder.Path, platform);
            client.AwaitStore().Confirm("club");
            client.AwaitStore();
        });

        FreshProcess.Run(() =>
        {
            using var client = SellingSubscription(folder.Path, platform);
            // Ten days after the purchase the second period of seven days is running. It ends on
            // day 14, which leaves four days, and the introductory period is over. The expected
            // text stops at the minutes, so a few seconds do not matter.
            client.Engine.Host.UtcNow += TimeSpan.FromDays(10);
            client.AwaitStore();

            var details =
                client.Logged.First(line => line.StartsWith("PURCHASER: product id: club", StringComparison.Ordinal));
            Assert.Contains("remaining time: 4.00:00", details);
            Assert.Contains("in introductory period: False", details);
            Assert.Contains("introductory price: $1", details);
            // On an iPhone the start restores purchases, which announces the club again; on
            // Android it does not.
            Assert.Equal(restores, client.Announced.Contains("club"));
        });
    }

    private static ShoppingClient SellingSubscription(string folder, PlatformKind platform)
    {
        var client = new ShoppingClient(folder: folder, platform: platform);
        var club = new CatalogueItem("club", ProductKind.Subscription, "Club", "", 3);
        // The catalogue must be in place before the first frame, because that is when the store
        // begins to open and read its products.
        StandIns.Current.Catalogue = new("USD", "$", [club with { PeriodDays = 7, IntroductoryPrice = 1 }]);
        return client;
    }
}
