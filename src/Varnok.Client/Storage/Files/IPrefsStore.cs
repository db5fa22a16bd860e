namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>Where the file storage keeps its strings and the profile's checksum.</summary>
public interface IPrefsStore
{
    void SetString(string key, string? val);

    string? GetString(string key, string? defaultValue);

    void SetInt(string key, int val);

    int GetInt(string key, int defaultValue);

    /// <summary>Makes the values set so far survive a crash; false when that failed.</summary>
    bool Save();
}
