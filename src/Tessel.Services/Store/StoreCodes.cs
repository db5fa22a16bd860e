namespace Tessel.Services.Store;

/// <summary>How often a product can be bought.</summary>
public enum ProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>A listener's answer to a purchase that was delivered to it.</summary>
public enum DeliveryResult
{
    /// <summary>The player has the goods for good.</summary>
    Complete = 0,

    /// <summary>The store is to deliver it again at every start, until <see cref="Storefront.Complete"/>.</summary>
    Pending = 1,
}

/// <summary>Why the store did not open.</summary>
public enum StoreFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase was not made. Nothing has been charged.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
