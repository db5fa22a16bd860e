namespace VarnokLib.SharedLogic;

/// <summary>Builds the by-id maps of a definitions root.</summary>
internal static class RowIndex
{
    public static void Refill<TRow>(this Dictionary<string, TRow> index, List<TRow> rows, Func<TRow, string> idOf)
    {
        index.Clear();
        foreach (var row in rows)
            index.Add(idOf(row), row);
    }
}
