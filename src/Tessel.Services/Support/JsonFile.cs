using Newtonsoft.Json;
using Tessel.Platform;

namespace Tessel.Services.Support;

/// <summary>What a stand-in remembers from one start to the next: a JSON file in the data folder.</summary>
internal sealed class JsonFile(string fileName)
{
    // Strict enough that a value which was read has all the parts that its type promises.
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new WholeRecords(),
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Formatting = Formatting.Indented,
    };

    private readonly string _path = Path.Combine(Application.DataFolder, fileName);

    /// <exception cref="JsonException">The text does not fit the type.</exception>
    public static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>The file's content, or a new value when there is none that can be read.</summary>
    public T Read<T>() where T : new()
    {
        try
        {
            if (File.Exists(_path) && Parse<T>(File.ReadAllText(_path)) is { } value)
                return value;
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            Log.Warning($"{_path} cannot be read and is set aside: {exception.Message}");
            Try(() => File.Move(_path, _path + ".damaged", overwrite: true));
        }

        return new();
    }

    /// <summary>Replaces the file's content. A failure is logged and leaves the file as it was.</summary>
    public bool TryWrite<T>(T value) =>
        Try(() => AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(value, Settings)));

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"{_path} cannot be written: {exception.Message}");
            return false;
        }
    }
}
