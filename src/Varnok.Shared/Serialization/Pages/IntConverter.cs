/*
 * Turns an integer cell, whether JSON number or text, into invariant text through CellText and
 * parses that, so both forms follow one rule.
 */
using System.Globalization;
using Newtonsoft.Json;
using Varnok.Shared.Serialization;

namespace VarnokLib.ServerShared;

/// <summary>Reads an integer cell; an empty one is 0.</summary>
public sealed class IntConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(int);

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var text = CellText.Require(reader);
        // A cell of 7, "7" or 7.0 gives 7, while "1.5" or "1,000" throws a FormatException and
        // "3000000000" an OverflowException.
        return text == "" ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value);
}
