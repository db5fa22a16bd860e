namespace Tessel.Services.Store;

/// <summary>What the stores of iPhone and macOS have beyond the others.</summary>
public sealed class AppleExtension
{
    private readonly Storefront _store;

    internal AppleExtension(Storefront store) => _store = store;

    /// <summary>Delivers every lasting purchase again, then reports that this has succeeded.</summary>
    public void Restore(Action<bool> onEnded) => _store.Restore(() => onEnded(true));

    /// <summary>The price texts of the subscriptions' first periods, by the store's product id.</summary>
    public Dictionary<string, string> GetIntroductoryPrices()
    {
        var catalogue = StandIns.Current.Catalogue;
        var prices = new Dictionary<string, string>();
        foreach (var product in _store.Products)
        {
            if (catalogue.Find(product.Identity)?.IntroductoryPrice is { } price)
                prices[product.Identity.StoreId] = catalogue.FormatPrice(price);
        }

        return prices;
    }
}
