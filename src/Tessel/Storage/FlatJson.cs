using Newtonsoft.Json;

namespace Tessel.Storage;

/// <summary>Reads a JSON object that holds only plain values, without building a tree or asking for a type.</summary>
public static class FlatJson
{
    /// <summary>The members in the order written. A whole number is a long, any other number a double.</summary>
    /// <exception cref="JsonException">The text is not one such object.</exception>
    public static IEnumerable<(string Name, object? Value)> Read(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonException("The text is no JSON object.");

        while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string name })
        {
            if (!reader.Read() || reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                throw new JsonException($"\"{name}\" has no plain value.");
            yield return (name, reader.Value);
        }

        if (reader.TokenType != JsonToken.EndObject || reader.Read())
            throw new JsonException($"The object does not end properly in line {reader.LineNumber}.");
    }
}
