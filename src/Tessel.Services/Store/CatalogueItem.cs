namespace Tessel.Services.Store;

/// <summary>One product as the store lists it.</summary>
public sealed record CatalogueItem(string Id, ProductKind Kind, string Title, string Description, decimal Price)
{
    /// <summary>The key under which the application translates the title, if it does.</summary>
    public string? TitleKey { get; init; }

    public string? DescriptionKey { get; init; }

    /// <summary>The product's own id in each store that does not use <see cref="Id"/>, by the store's name.</summary>
    public Dictionary<string, string> StoreIds { get; init; } = [];

    /// <summary>The length of a subscription's period.</summary>
    public int PeriodDays { get; init; } = 30;

    /// <summary>The price of a subscription's first period, if that differs.</summary>
    public decimal? IntroductoryPrice { get; init; }
}
