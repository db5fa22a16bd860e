using Tessel.Scenes;
using Tessel.Services.Support;

namespace Tessel.Services.Store;

/// <summary>Stands in for an app store. It sells from a catalogue in the content folder and charges nothing.</summary>
/// <remarks>A sale is on disk before the client hears of it, and is delivered at every start until completed.</remarks>
public sealed class Storefront
{
    private readonly IStoreClient _client;
    private readonly Ledger _ledger = Ledger.Current;
    private PurchaseDialog? _dialog;

    private Storefront(StoreSetup setup, IStoreClient client)
    {
        _client = client;
        Products =
        [
            .. setup.Products.Select(identity =>
                new StoreProduct(identity, StandIns.Current.Catalogue.ListingOf(identity))
                {
                    Receipt = _ledger.Find(identity.Id)?.Receipt,
                }),
        ];
    }

    public IReadOnlyList<StoreProduct> Products { get; }

    private static StoreSettings Settings => StandIns.Current.Store;

    /// <summary>Opens the store. The client hears the result later, then gets the pending purchases.</summary>
    public static void Initialize(StoreSetup setup, IStoreClient client) =>
        Latency.After(Settings.AnswerSeconds, () => new Storefront(setup, client).Open());

    public StoreProduct? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>Asks the player to confirm. The client hears of either a purchase or a failure.</summary>
    public void Buy(StoreProduct product, string developerPayload)
    {
        var earlier = _ledger.Find(product.Id);
        if (product.Listing is not { } listing)
            Refuse(product, PurchaseFailure.ProductUnavailable);
        else if (_dialog.IsAlive() || earlier is { IsCompleted: false })
            Refuse(product, PurchaseFailure.ExistingPurchasePending);
        else if (earlier is not null)
            RefuseDuplicate(product, earlier);
        else
            _dialog = PurchaseDialog.Open(listing, isConfirmed => Settle(product, developerPayload, isConfirmed));
    }

    /// <summary>Ends a purchase that the client had left pending.</summary>
    public void Complete(StoreProduct product)
    {
        if (_ledger.Find(product.Id) is not { } sale)
            return;

        if (product.Identity.Kind == ProductKind.Consumable)
        {
            _ledger.Remove(sale);
            product.Receipt = null;
        }
        else
        {
            _ledger.SetCompleted(sale, true);
        }
    }

    internal void Restore(Action onEnded)
    {
        // Those still pending are delivered anyway.
        foreach (var product in Products.Where(product => _ledger.Find(product.Id) is { IsCompleted: true }))
            Deliver(product, Settings.AnswerSeconds);
        Latency.After(Settings.AnswerSeconds, onEnded);
    }

    private void Open()
    {
        var isEmpty = !Products.Any(product => product.IsAvailable);
        if ((Settings.InitializationFailure ?? (isEmpty ? StoreFailure.NoProductsAvailable : null)) is { } failure)
        {
            _client.OnInitializeFailed(failure);
            return;
        }

        foreach (var product in Products.Where(product => _ledger.Find(product.Id) is { IsCompleted: false }))
            Deliver(product, delaySeconds: 0);
        _client.OnInitialized(this, new StoreExtensions(new AppleExtension(this)));
    }

    private void Settle(StoreProduct product, string developerPayload, bool isConfirmed)
    {
        if (!isConfirmed)
            Refuse(product, PurchaseFailure.UserCancelled);
        else if (Settings.PurchaseFailure is { } failure)
            Refuse(product, failure, Settings.AnswerSeconds);
        else if (_ledger.TryAdd(Sale.Make(product.Identity, developerPayload)))
            Deliver(product, Settings.AnswerSeconds);
        else
            Refuse(product, PurchaseFailure.Unknown);
    }

    // Whoever asks for a product again may have lost it, so the old sale is owed once more. An iPhone's client
    // waits for it after a duplicate; elsewhere it comes at the next start.
    private void RefuseDuplicate(StoreProduct product, Sale sale)
    {
        _ledger.SetCompleted(sale, false);
        Refuse(product, PurchaseFailure.DuplicateTransaction);
        if (StoreNames.Current == StoreNames.AppleAppStore)
            Deliver(product, Settings.AnswerSeconds);
    }

    private void Refuse(StoreProduct product, PurchaseFailure reason, double delaySeconds = 0) =>
        Latency.After(delaySeconds, () => _client.OnPurchaseFailed(product, reason));

    private void Deliver(StoreProduct product, double delaySeconds) => Latency.After(delaySeconds, () =>
    {
        product.Receipt = _ledger.Find(product.Id)?.Receipt;
        if (_client.ProcessPurchase(new PurchaseDelivery(product)) == DeliveryResult.Complete)
            Complete(product);
    });
}
