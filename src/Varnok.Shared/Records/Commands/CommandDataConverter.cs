using Newtonsoft.Json;
using Varnok.Shared.Serialization;
using VarnokLib.UniversalSerializer;

namespace S;

/// <summary>While the facade writes JSON, shows a container's command as an object instead of Base64.</summary>
public sealed class CommandDataConverter : JsonConverter
{
    public override bool CanWrite => TextJsonSerializer.IsSelected;

    public override bool CanConvert(Type objectType) => CanWrite && objectType == typeof(byte[]);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        EmbeddedJson.Write(writer, (byte[])value!);

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        EmbeddedJson.ReadObject(reader);
}
