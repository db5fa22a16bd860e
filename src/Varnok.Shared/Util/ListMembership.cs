namespace Varnok.Shared.Util;

/// <summary>Tells whether a list holds an item as <see cref="List{T}.Contains"/> does, but in constant time.</summary>
/// <remarks>
/// The set follows the list that it was last asked about. It is built again when it is asked about another list, or
/// when the list's count is not the one it last saw, so a list replaced or grown behind its back is still answered
/// right. Only a change that keeps the count, which the rules never make, would go unnoticed.
/// </remarks>
public sealed class ListMembership<T>
{
    private readonly HashSet<T> _items = [];
    private List<T>? _list;
    private int _count;

    public bool Contains(List<T>? list, T item)
    {
        if (list is null)
            return false;

        Follow(list);
        return _items.Contains(item);
    }

    /// <summary>Adds the item to the end of the list, whether or not it holds it already.</summary>
    public void Add(List<T> list, T item)
    {
        Follow(list);
        list.Add(item);
        _items.Add(item);
        _count = list.Count;
    }

    private void Follow(List<T> list)
    {
        if (ReferenceEquals(list, _list) && list.Count == _count)
            return;

        _items.Clear();
        _items.UnionWith(list);
        (_list, _count) = (list, list.Count);
    }
}
