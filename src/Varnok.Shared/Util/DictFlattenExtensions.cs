namespace Varnok.Shared.Util;

/// <summary>Turns a map into an array of alternating keys and values, and back.</summary>
public static class DictFlattenExtensions
{
    public static T[] Flatten<T>(this IEnumerable<KeyValuePair<T, T>> map) =>
        [.. map.SelectMany(pair => new[] { pair.Key, pair.Value })];

    /// <summary>Of equal keys the last one holds; a key left without a value is ignored.</summary>
    public static Dictionary<T, T> Roughen<T>(this T[] keysAndValues) where T : notnull
    {
        var map = new Dictionary<T, T>();
        for (var i = 0; i + 1 < keysAndValues.Length; i += 2)
            map[keysAndValues[i]] = keysAndValues[i + 1];
        return map;
    }
}
