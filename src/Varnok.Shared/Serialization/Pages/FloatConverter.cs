using System.Globalization;
using Newtonsoft.Json;
using Varnok.Shared.Serialization;

namespace VarnokLib.ServerShared;

/// <summary>Reads a float cell, with a dot as the decimal point in every culture; an empty one is 0.</summary>
public sealed class FloatConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(float);

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var text = CellText.Require(reader);
        var number = text == ""
            ? 0f
            : float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        return float.IsFinite(number) ? number : throw new FormatException($"'{text}' is not a finite number.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value);
}
