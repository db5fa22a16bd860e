using System.Globalization;

namespace VarnokLib.Utils;

/// <summary>A changeable pair of values that is compared by its values.</summary>
public sealed class Tuple<T1, T2>(T1 item1, T2 item2) : IFormattable
{
    private static readonly EqualityComparer<T1> Item1Comparer = EqualityComparer<T1>.Default;
    private static readonly EqualityComparer<T2> Item2Comparer = EqualityComparer<T2>.Default;

    public T1 Item1 = item1;
    public T2 Item2 = item2;

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2> other
        && Item1Comparer.Equals(Item1, other.Item1)
        && Item2Comparer.Equals(Item2, other.Item2);

    public override int GetHashCode()
    {
        var hash = Item1 is null ? 0 : Item1Comparer.GetHashCode(Item1);
        return Item2 is null ? hash : Item2Comparer.GetHashCode(Item2) ^ (hash << 3);
    }

    public override string ToString() => ToString(null, CultureInfo.CurrentCulture);

    /// <summary>Fills a format with the two items as its arguments 0 and 1.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider) =>
        string.Format(formatProvider, format ?? "{0},{1}", Item1, Item2);
}
