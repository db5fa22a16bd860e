using Newtonsoft.Json;
using Tessel.Storage;

namespace Tessel.Services.Support;

/// <summary>What a stand-in remembers from one start to the next: a JSON file in the data folder.</summary>
/// <param name="fileName">Gets <see cref="StandIns.FileSuffix"/> before its extension.</param>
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

    private readonly DataFile _file = new(
        Path.GetFileNameWithoutExtension(fileName) + StandIns.Current.FileSuffix + Path.GetExtension(fileName));

    /// <exception cref="JsonException">The text does not fit the type.</exception>
    public static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>The file's content, or a new value when there is none that can be read.</summary>
    public T Read<T>() where T : class, new() => _file.Read(Parse<T>) ?? new();

    /// <inheritdoc cref="DataFile.TryWrite"/>
    public bool TryWrite<T>(T value) => _file.TryWrite(JsonConvert.SerializeObject(value, Settings));
}
