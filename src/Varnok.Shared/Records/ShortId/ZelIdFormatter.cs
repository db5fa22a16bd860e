using MessagePack;
using MessagePack.Formatters;
using S;

namespace ServerShared.Sources.Numeric;

/// <summary>Writes a short id as its number. In the resolver chain, the registry's empty layout comes first.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class ZelIdFormatter : IMessagePackFormatter<ZelId>
{
    public static readonly ZelIdFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, ZelId value, MessagePackSerializerOptions options) =>
        writer.Write((uint)value);

    public ZelId Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        new(reader.ReadUInt32());
}
