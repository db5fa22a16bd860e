/*
 * Holds the preferences in memory, loaded once when the store is made and written back only after
 * a change. Set and Delete raise _hasChanges, which Save lowers when the write succeeds. A
 * number's type survives the file through its spelling: 3 comes back as an int, 3.0 as a float.
 */
using Newtonsoft.Json;

namespace Tessel.Storage;

/// <summary>The preferences in memory and their file: a JSON object in which floats always have a point.</summary>
internal sealed class PreferenceStore : EngineSystem
{
    private readonly DataFile _file = new("preferences.json");
    private readonly SortedDictionary<string, object> _values;
    private bool _hasChanges;

    public PreferenceStore() => _values = _file.Read(Parse) ?? new(StringComparer.Ordinal);

    /// <summary>
    /// A missing key yields null, which matches no type, so it gives the default just as a value of
    /// another type does.
    /// </summary>
    public T Get<T>(string key, T defaultValue) => _values.GetValueOrDefault(key) is T value ? value : defaultValue;

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value is float number && !float.IsFinite(number))
            throw new ArgumentOutOfRangeException(nameof(value), value, "A preference must be a finite number.");

        // Equals on boxed values also compares types, so replacing the int 1 with the float 1
        // counts as a change.
        _hasChanges |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public bool Save()
    {
        if (_hasChanges)
            _hasChanges = !_file.TryWrite(JsonConvert.SerializeObject(_values, Formatting.Indented));
        return !_hasChanges;
    }

    protected internal override void OnPauseChanged(bool isPaused) => Save();

    protected internal override void ShutDown() => Save();

    private static SortedDictionary<string, object> Parse(string json)
    {
        var values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in FlatJson.Read(json))
        {
            // The reader delivers long and double, narrowed here to the types that Get is asked
            // for. One misfit, such as 3000000000, 1e39 or true, rejects the whole text; DataFile
            // then sets the file aside and the store starts empty.
            values[key] = value switch
            {
                string text => text,
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double number when float.IsFinite((float)number) => (float)number,
                _ => throw new JsonException($"\"{key}\" is neither a text nor a number."),
            };
        }

        return values;
    }
}
