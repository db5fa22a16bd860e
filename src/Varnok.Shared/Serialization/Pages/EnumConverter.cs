using System.Globalization;
using Newtonsoft.Json;
using Varnok.Shared.Serialization;

namespace VarnokLib.ServerShared;

/// <summary>Reads an enumeration cell by name or number; an empty one is the enumeration's first value.</summary>
public sealed class EnumConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.IsEnum;

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var text = CellText.Require(reader);
        if (text != "")
            return Enum.Parse(objectType, text);

        // The values come ordered as unsigned numbers, which puts the negative ones last.
        return Enum.GetValues(objectType).Cast<object>().FirstOrDefault()
            ?? throw new JsonSerializationException($"{objectType} has no value to stand for an empty cell.");
    }

    // A value without a name is formatted as a number, with the current culture's minus sign.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString()?.Replace(NumberFormatInfo.CurrentInfo.NegativeSign, "-"));
}
