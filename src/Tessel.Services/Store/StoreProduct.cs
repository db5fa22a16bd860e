namespace Tessel.Services.Store;

/// <summary>What a product is called by the application and by the store.</summary>
public sealed record ProductIdentity(string Id, string StoreId, ProductKind Kind);

/// <summary>What the store tells a customer about a product, in the customer's language.</summary>
public sealed record ProductListing(
    string Title, string Description, string CurrencyCode, decimal Price, string PriceText);

/// <summary>A product that the application asked for. It has no listing when the store does not sell it.</summary>
public sealed record StoreProduct(ProductIdentity Identity, ProductListing? Listing)
{
    /// <summary>The application's id for the product.</summary>
    public string Id => Identity.Id;

    public bool IsAvailable => Listing is not null;

    /// <summary>The receipt of the latest purchase, as JSON. A consumable's is gone once it is completed.</summary>
    public string? Receipt { get; set; }
}

/// <summary>A paid purchase, handed to the listener so that it gives out the goods.</summary>
public sealed record PurchaseDelivery(StoreProduct Product);
