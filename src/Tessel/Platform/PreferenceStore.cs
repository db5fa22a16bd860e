/*
 * Holds the preferences in a dictionary that the constructor fills from the file and Save writes
 * back whole. Set and Delete touch the memory alone and note whether anything changed; a pause,
 * its end and the shutdown then save. A file that cannot be read is moved aside and the store
 * starts empty.
 */
using Newtonsoft.Json;

namespace Tessel.Platform;

/// <summary>The preferences in memory and their file: a JSON object in which floats always have a point.</summary>
internal sealed class PreferenceStore : EngineSystem
{
    private readonly string _path = Path.Combine(Application.DataFolder, "preferences.json");
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _hasChanges;

    public PreferenceStore()
    {
        try
        {
            if (File.Exists(_path))
                Read();
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            // Read may have stored some entries before it failed on a later one.
            _values.Clear();
            Log.Warning($"The preferences cannot be read, so the defaults are used. {SetAside()}");
        }
    }

    /// <summary>
    /// The stored type must match: an int 3 asked for as a float gives the default.
    /// </summary>
    public T Get<T>(string key, T defaultValue) => _values.GetValueOrDefault(key) is T value ? value : defaultValue;

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value is float number && !float.IsFinite(number))
            throw new ArgumentOutOfRangeException(nameof(value), value, "A preference must be a finite number.");

        // Compared before the value is replaced. Equals also looks at the type, so 1 and 1f differ
        // and count as a change.
        _hasChanges |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public bool Save()
    {
        if (!_hasChanges)
            return true;

        try
        {
            AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(_values, Formatting.Indented));
            // Reached only when the write succeeded; after a failure the changes stay marked and
            // the next Save tries again.
            _hasChanges = false;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"The preferences cannot be saved: {exception.Message}");
        }

        return !_hasChanges;
    }

    protected internal override void OnPauseChanged(bool isPaused) => Save();

    protected internal override void ShutDown() => Save();

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void Read()
    {
        // One bad value rejects the whole file: 5000000000 does not fit an int, and 1e300 becomes
        // infinite as a float.
        foreach (var (key, value) in FlatJson.Read(File.ReadAllText(_path)))
        {
            _values[key] = value switch
            {
                string text => text,
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double number when float.IsFinite((float)number) => (float)number,
                _ => throw new JsonException($"\"{key}\" is neither a text nor a number."),
            };
        }
    }

    private string SetAside()
    {
        var asidePath = _path + ".damaged";
        try
        {
            // Out of the way of the next Save, which would overwrite it. An earlier damaged file
            // is replaced.
            File.Move(_path, asidePath, overwrite: true);
            return $"The file was moved to {asidePath}.";
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return $"The file could not be set aside: {exception.Message}";
        }
    }
}
