/*
 * Plays a shop through whole runs of an application. Each `Client` starts an engine on the shared
 * folder, opens the store with one product and writes down every callback as a line of text, which
 * `TakeHeard` hands out and clears. Purchases persist in the folder, so disposing one client and
 * creating the next on it is a restart. Clients must not overlap, hence the nested using blocks.
 */
using Newtonsoft.Json;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Services.Store;
using Tessel.Testing;
using Tessel.Text;

namespace Tessel.Tests.Services;

public sealed class StorefrontTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("gcpack_1", false)]
    [InlineData("premium", true)]
    public void APurchaseIsDeliveredAtEveryStartUntilItIsCompleted(string id, bool keepsReceipt)
    {
        // Answering `Pending` leaves the purchase open: a second `Buy` is refused at once, and the
        // delivery is repeated at the next start.
        using (var client = new Client(_folder, id) { Answer = DeliveryResult.Pending })
        {
            client.BuyAndConfirm();
            client.Buy();
            Assert.Equal([$"bought {id}", "ExistingPurchasePending"], client.TakeHeard());
        }

        // `Answer` keeps its default here, which completes the purchase, so the third run hears
        // nothing.
        using (var client = new Client(_folder, id))
            Assert.Equal([$"bought {id}"], client.TakeHeard());

        using (var client = new Client(_folder, id))
        {
            Assert.Empty(client.TakeHeard());
            // Only the product that stays owned has a receipt after completion; the pack is used
            // up and can be bought again.
            Assert.Equal(keepsReceipt, client.Product.Receipt is not null);
        }
    }

    [Fact]
    public void AskingForAnOwnedProductIsADuplicateAndBringsItBackAtTheNextStart()
    {
        using (var client = new Client(_folder, "premium"))
        {
            client.BuyAndConfirm();
            // No confirmation follows, because an owned product is refused before anything is
            // sold.
            client.Buy();
            Assert.Equal(["bought premium", "DuplicateTransaction"], client.TakeHeard());
        }

        using (var client = new Client(_folder, "premium"))
            Assert.Equal(["bought premium"], client.TakeHeard());
    }

    [Fact]
    public void NothingIsSoldWhenThePlayerCancelsOrTheSaleCannotBeWrittenDown()
    {
        using var client = new Client(_folder, "premium");
        client.Buy();
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains("No money is charged"));
        client.Engine.PressKey(Key.Escape);
        Assert.Equal(["UserCancelled"], client.TakeHeard());

        // A directory in the place of the store's file makes the write fail. The sale must then be
        // reported as failed and leave no receipt, or the player would own something that the next
        // start has forgotten.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "test-store.json"));
        client.BuyAndConfirm();
        Assert.Equal(["Unknown"], client.TakeHeard());
        Assert.Null(client.Product.Receipt);
        // A logged error that no test expects makes the test fail, so this one has to be claimed
        // before the engine is disposed.
        client.Engine.ExpectError("cannot be saved");
    }

    [Fact]
    public void AStoreThatSellsNoneOfTheProductsDoesNotOpen()
    {
        using var client = new Client(_folder, "unheard_of");
        Assert.Equal(["NoProductsAvailable"], client.TakeHeard());
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{ "CurrencyCode": "USD", "CurrencySymbol": "$" }""")]
    [InlineData("""{ "CurrencyCode": "USD", "CurrencySymbol": "$", "Products": [null] }""")]
    [InlineData("""{ "CurrencyCode": "USD", "CurrencySymbol": "$", "Products": [{ "Id": "no_price" }] }""")]
    public void ABrokenCatalogueIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => ProductCatalogue.Parse(json));

    /// <summary>One run of an application that sells one product.</summary>
    private sealed class Client : IStoreClient, IDisposable
    {
        private readonly List<string> _heard = [];
        private Storefront? _store;

        public Client(TempFolder folder, string productId)
        {
            Engine = new TestEngine(folder.Path);
            try
            {
                // An id missing from the catalogue gives null and then the default kind, so that
                // even an unknown product can be set up and refused by the store itself.
                var kind = StandIns.Current.Catalogue.Products.FirstOrDefault(item => item.Id == productId)?.Kind;
                var setup = new StoreSetup();
                setup.Add(productId, kind ?? default, new Dictionary<string, string>());
                Storefront.Initialize(setup, this);
                // Opening ends in `OnInitialized` or in a failure that lands in `_heard`; waiting
                // for the store alone would not end for a product that is not sold.
                Engine.RunUntil(() => _store is not null || _heard.Count > 0);
            }
            catch
            {
                // A constructor that throws gives the caller nothing to dispose, so the engine has
                // to be ended here before the exception goes on.
                Engine.ShutDown();
                throw;
            }
        }

        public TestEngine Engine { get; }

        public DeliveryResult Answer { get; init; }

        /// <summary>
        /// Works only once the store has opened; after a failed opening `_store` is still null.
        /// </summary>
        public StoreProduct Product => _store!.Products[0];

        public void Buy() => _store!.Buy(Product, "");

        public void BuyAndConfirm()
        {
            Buy();
            // The dialog needs a step to appear before its button can be found and clicked.
            Engine.Step();
            Engine.Click(Scene.Find("Buy")!.Transform);
            Engine.RunFor(1);
        }

        public string[] TakeHeard()
        {
            // Callbacks may come some steps after their cause, so a second passes before the list
            // is read. It is copied before clearing, and each call returns only what is new since
            // the last.
            Engine.RunFor(1);
            string[] heard = [.. _heard];
            _heard.Clear();
            return heard;
        }

        public void OnInitialized(Storefront controller, StoreExtensions extensions) => _store = controller;

        public void OnInitializeFailed(StoreFailure reason) => _heard.Add($"{reason}");

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason) => _heard.Add($"{reason}");

        public DeliveryResult ProcessPurchase(PurchaseDelivery purchase)
        {
            _heard.Add($"bought {purchase.Product.Id}");
            return Answer;
        }

        public void Dispose() => Engine.Dispose();
    }
}
