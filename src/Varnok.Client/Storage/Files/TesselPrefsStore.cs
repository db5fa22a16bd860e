/*
 * Adapts the engine's preferences to the interface that the file storage writes through; a caller
 * has to follow its changes with Save to make them durable.
 */
using Tessel.Storage;

namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>Keeps the values in the engine's <see cref="Preferences"/>, where null is an absent key.</summary>
public sealed class TesselPrefsStore : IPrefsStore
{
    public void SetString(string key, string? val)
    {
        if (val is null)
            Preferences.Delete(key);
        else
            Preferences.SetString(key, val);
    }

    /// <summary>
    /// Has is asked first, so that a missing key gives the caller's default, null included.
    /// </summary>
    public string? GetString(string key, string? defaultValue) =>
        Preferences.Has(key) ? Preferences.GetString(key, defaultValue ?? "") : defaultValue;

    public void SetInt(string key, int val) => Preferences.SetInt(key, val);

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public bool Save() => Preferences.Save();
}
