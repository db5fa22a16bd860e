namespace Tessel.Services.Store;

/// <summary>Hears from the store, always on the main thread and never within a call to it.</summary>
public interface IStoreClient
{
    void OnInitializeFailed(StoreFailure reason);

    /// <summary>Gives out the goods. If this throws, the purchase stays pending.</summary>
    DeliveryResult ProcessPurchase(PurchaseDelivery purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);

    void OnInitialized(Storefront controller, StoreExtensions extensions);
}
