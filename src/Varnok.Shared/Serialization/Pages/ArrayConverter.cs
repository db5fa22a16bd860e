using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Varnok.Shared.Serialization;

/// <summary>Reads an array cell, given as a JSON array or as the text of one; an empty cell is null.</summary>
public sealed class ArrayConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T[]);

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        JsonConvert.DeserializeObject<T[]>(reader.TokenType == JsonToken.String
            ? CellText.Require(reader)
            : JToken.Load(reader).ToString(Formatting.None));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Peers expect a single element bare, although this converter does not read that form back.
        if (value is T[] and [var only])
            writer.WriteValue(only);
        else
            new JArray(value!).WriteTo(writer);
    }
}
