using System.Globalization;
using Newtonsoft.Json;

namespace Varnok.Shared.Serialization;

/// <summary>The text of the page cell at which a reader stands, the same in every culture.</summary>
internal static class CellText
{
    /// <summary>Gives null for a token without a value.</summary>
    public static string? Find(JsonReader reader) =>
        reader.Value is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public static string Require(JsonReader reader) =>
        Find(reader) ?? throw new JsonSerializationException(
            $"Expected a value at '{reader.Path}', but found {reader.TokenType}.");
}
