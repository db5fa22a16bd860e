/*
 * Reads the store's price list from JSON and answers lookups from it. Parse rejects a list with
 * null or repeated products, and ListingOf turns a found item into translated texts and a
 * formatted price.
 */
using Newtonsoft.Json;
using Tessel.Platform;
using Tessel.Services.Support;

namespace Tessel.Services.Store;

/// <summary>Everything that the test store sells, with prices in one currency.</summary>
public sealed record ProductCatalogue(string CurrencyCode, string CurrencySymbol, IReadOnlyList<CatalogueItem> Products)
{
    public static string DefaultPath => Path.Combine(Application.ContentFolder, "store.json");

    /// <exception cref="JsonException">The text is no catalogue.</exception>
    public static ProductCatalogue Parse(string json)
    {
        var catalogue = JsonFile.Parse<ProductCatalogue>(json);
        if (catalogue is null || catalogue.Products.Any(item => item is null))
            throw new JsonException("A catalogue and its products must be JSON objects.");
        // When no id repeats, the default pair has a null key and the pattern does not match. The
        // null check above must come first, since this reads each item's id.
        if (catalogue.Products.CountBy(item => item.Id).FirstOrDefault(count => count.Value > 1).Key is { } id)
            throw new JsonException($"The product \"{id}\" is listed twice.");
        return catalogue;
    }

    /// <summary>
    /// Compares ids of the current store, not the application's: an item with its own entry for
    /// that store is found by that entry, any other by its Id.
    /// </summary>
    internal CatalogueItem? Find(ProductIdentity product) => Products.FirstOrDefault(
        item => item.StoreIds.GetValueOrDefault(StoreNames.Current, item.Id) == product.StoreId);

    internal ProductListing? ListingOf(ProductIdentity product) => Find(product) is { } item
        ? new ProductListing(
            new Phrase(item.TitleKey, item.Title).Text,
            new Phrase(item.DescriptionKey, item.Description).Text,
            CurrencyCode,
            item.Price,
            FormatPrice(item.Price))
        : null;

    internal string FormatPrice(decimal price) => $"{CurrencySymbol}{price:N2}";
}
