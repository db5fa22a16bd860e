using Tessel;

namespace VarnokLib.Utils;

/// <summary>Random choices from lists.</summary>
public static class CollectionsExtension
{
    /// <summary>Any element, each equally likely. The list must not be empty.</summary>
    public static T RandomElement<T>(this IList<T> list) => list[Chance.Range(0, list.Count)];

    /// <summary>Shuffles the list in place and returns it.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Chance.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
        return list;
    }
}
