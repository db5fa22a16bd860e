/*
 * Wraps another formatter, handing writes straight through but letting a read reach it only if the
 * next value is an array or nil.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Varnok.Shared.Serialization;

/// <summary>Insists on an array where the formatter of a record without members would skip any value.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class MemberlessRecordFormatter<T>(IMessagePackFormatter<T> formatter) : IMessagePackFormatter<T>
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        formatter.Serialize(ref writer, value, options);

    /// <summary>
    /// Looking at the next type consumes nothing, so the wrapped formatter still reads the value
    /// from its start; a map or an integer throws instead.
    /// </summary>
    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.NextMessagePackType is MessagePackType.Array or MessagePackType.Nil
            ? formatter.Deserialize(ref reader, options)
            : throw new MessagePackSerializationException(
                $"Expected an array for {typeof(T)}, but found {reader.NextMessagePackType}.");
}
