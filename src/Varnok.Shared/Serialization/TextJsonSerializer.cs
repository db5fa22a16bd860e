using System.Text;
using Newtonsoft.Json;
using Varnok.Shared.Serialization;

namespace VarnokLib.UniversalSerializer;

/// <summary>Indented UTF-8 JSON, with a type tag wherever an object is not of the type declared for it.</summary>
public sealed class TextJsonSerializer : ISerializer
{
    private readonly JsonSerializerSettings _settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new OwnTypesBinder(),

        // Embedded records are copied token by token, and a text that looks like a date must stay as it is.
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Whether the facade currently writes JSON, so that nested payloads are JSON too.</summary>
    internal static bool IsSelected => Serializer.Implementation is TextJsonSerializer;

    public byte[] Serialize<T>(T value) =>
        Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value, typeof(T), Formatting.Indented, _settings));

    public T? Deserialize<T>(byte[] bytes) =>
        JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes), _settings);

    public object? Deserialize(Type type, byte[] bytes) =>
        JsonConvert.DeserializeObject(Encoding.UTF8.GetString(bytes), type, _settings);
}
