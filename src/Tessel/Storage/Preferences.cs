
namespace Tessel.Storage;

/// <summary>The player's small choices, by key. Saved on request, on pausing and on quitting.</summary>
/// <remarks>A key holds one value; reading it as another type gives the default.</remarks>
public static class Preferences
{
    private static PreferenceStore Store => Engine.GetSystem<PreferenceStore>();

    public static int GetInt(string key, int defaultValue = 0) => Store.Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Store.Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.Get(key, defaultValue);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static bool Has(string key) => Store.Has(key);

    public static void Delete(string key) => Store.Delete(key);

    /// <summary>Writes the changes to disk now. A failure is logged, and the next save tries again.</summary>
    /// <returns>Whether the file now holds every change.</returns>
    public static bool Save() => Store.Save();
}
