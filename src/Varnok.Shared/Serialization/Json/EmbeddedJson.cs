using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Varnok.Shared.Serialization;

/// <summary>Moves a payload of UTF-8 JSON into and out of an enclosing JSON document.</summary>
internal static class EmbeddedJson
{
    public static void Write(JsonWriter writer, byte[] payload)
    {
        using var reader = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(payload)));
        reader.DateParseHandling = DateParseHandling.None;
        JToken.Load(reader).WriteTo(writer);
    }

    /// <summary>Reads the object that starts at the current token, and gives its compact text.</summary>
    public static byte[] ReadObject(JsonReader reader) =>
        reader.TokenType == JsonToken.StartObject
            ? Encoding.UTF8.GetBytes(JObject.Load(reader).ToString(Formatting.None))
            : throw UnexpectedToken();

    public static JsonSerializationException UnexpectedToken() => new("Unexpected token!");
}
