namespace Tessel.Services.Store;

/// <summary>The products that an application asks the store for.</summary>
public sealed class StoreSetup
{
    private readonly List<ProductIdentity> _products = [];

    internal IReadOnlyList<ProductIdentity> Products => _products;

    /// <summary>Adds a product. A store that <paramref name="idsByStore"/> does not name knows it by its id.</summary>
    public void Add(string id, ProductKind kind, IReadOnlyDictionary<string, string> idsByStore) =>
        _products.Add(new ProductIdentity(id, idsByStore.GetValueOrDefault(StoreNames.Current, id), kind));
}
