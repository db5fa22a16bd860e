using Newtonsoft.Json;
using Varnok.Shared.Serialization;
using VarnokLib.UniversalSerializer;

namespace S;

/// <summary>While the facade writes JSON, shows each state of a module map as an object instead of Base64.</summary>
public sealed class UserProfileModulesConverter : JsonConverter
{
    public override bool CanWrite => TextJsonSerializer.IsSelected;

    public override bool CanConvert(Type objectType) => CanWrite && objectType == typeof(Dictionary<string, byte[]>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var (name, state) in (Dictionary<string, byte[]>)value!)
        {
            writer.WritePropertyName(name);
            EmbeddedJson.Write(writer, state);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.StartObject => ReadModules(reader),
            JsonToken.StartArray => Next(reader) == JsonToken.EndArray
                ? []
                : throw new JsonSerializationException("Non-empty JSON array does not make a valid Dictionary!"),
            _ => throw EmbeddedJson.UnexpectedToken(),
        };

    private static Dictionary<string, byte[]> ReadModules(JsonReader reader)
    {
        Dictionary<string, byte[]> modules = [];
        while (Next(reader) == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            Next(reader);
            if (!modules.TryAdd(name, EmbeddedJson.ReadObject(reader)))
                throw new JsonSerializationException($"The module '{name}' appears twice.");
        }

        return reader.TokenType == JsonToken.EndObject ? modules : throw EmbeddedJson.UnexpectedToken();
    }

    private static JsonToken Next(JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw EmbeddedJson.UnexpectedToken();
}
