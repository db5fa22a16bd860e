using Tessel.Storage;

namespace VarnokLib.Utils;

/// <summary>Integer preferences that are read from the store once; later writes by other code go unseen.</summary>
public static class CachedPrefs
{
    private static readonly Dictionary<string, int> _intCache = [];

    public static void SetInt(string key, int value)
    {
        _intCache[key] = value;
        Preferences.SetInt(key, value);
    }

    /// <summary>The key's value. When the store has none, the default of the first call holds from then on.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!_intCache.TryGetValue(key, out var value))
            _intCache[key] = value = Preferences.GetInt(key, defaultValue);
        return value;
    }
}
