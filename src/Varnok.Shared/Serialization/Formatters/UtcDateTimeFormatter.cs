using MessagePack;
using MessagePack.Formatters;

namespace Varnok.Shared.Serialization;

/// <summary>Writes a date-time as a UTC timestamp, taking one without a kind as local time.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class UtcDateTimeFormatter : IMessagePackFormatter<DateTime>
{
    // An unset member has no kind either, but it means "never" and must give the same bytes in every time zone.
    public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options) =>
        writer.Write(value == default ? default : value.ToUniversalTime());

    public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.ReadDateTime();
}
