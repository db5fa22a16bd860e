using Newtonsoft.Json;

namespace Varnok.Shared.Serialization;

/// <summary>Reads any cell as text; one without a value is the empty text, never null.</summary>
public sealed class StringConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(string);

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var text = CellText.Find(reader) ?? "";

        // The inside of an array or an object must not be mistaken for the row's next cells.
        reader.Skip();
        return text;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value);
}
