using S;

namespace MessagePack.Formatters.S;

/// <summary>The registry's layout of a short id: a record without keyed members, which carries no number.</summary>
/// <remarks>Written by hand because no formatter is generated for a type that names one of its own.</remarks>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class ZelIdFormatter : IMessagePackFormatter<ZelId>
{
    public void Serialize(ref MessagePackWriter writer, ZelId value, MessagePackSerializerOptions options) =>
        writer.WriteArrayHeader(0);

    public ZelId Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.IsNil)
            throw new InvalidOperationException("typecode is null, struct not supported");
        reader.Skip();
        return default;
    }
}
