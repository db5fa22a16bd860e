using Tessel.Services.Support;

namespace Tessel.Services.Store;

/// <summary>The store's record on disk: the sales that are pending and those that last, one for each product.</summary>
internal sealed class Ledger : EngineSystem
{
    private readonly JsonFile _file = new("test-store.json");
    private readonly List<Sale> _sales;

    public Ledger() => _sales = [.. _file.Read<List<Sale?>>().OfType<Sale>()];

    public static Ledger Current => Engine.GetSystem<Ledger>();

    public Sale? Find(string productId) => _sales.Find(sale => sale.ProductId == productId);

    /// <summary>Records a sale. One that cannot be written down is not made.</summary>
    public bool TryAdd(Sale sale)
    {
        if (!_file.TryWrite(_sales.Append(sale)))
            return false;

        _sales.Add(sale);
        return true;
    }

    public void Remove(Sale sale)
    {
        _sales.Remove(sale);
        _file.TryWrite(_sales);
    }

    public void SetCompleted(Sale sale, bool isCompleted)
    {
        if (sale.IsCompleted == isCompleted)
            return;

        sale.IsCompleted = isCompleted;
        _file.TryWrite(_sales);
    }
}
