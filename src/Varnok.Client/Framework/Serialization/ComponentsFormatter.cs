using System.Runtime.InteropServices;
using MessagePack;
using MessagePack.Formatters;

namespace VarnokLib.UniversalSerializer;

/// <summary>Writes a value that consists of numbers of one kind as an array of them, in declared order.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class ComponentsFormatter<TValue, TComponent> : IMessagePackFormatter<TValue>
    where TValue : unmanaged
    where TComponent : unmanaged
{
    public void Serialize(ref MessagePackWriter writer, TValue value, MessagePackSerializerOptions options)
    {
        var formatter = options.Resolver.GetFormatterWithVerify<TComponent>();
        var components = ComponentsOf(ref value);
        writer.WriteArrayHeader(components.Length);
        foreach (var component in components)
            formatter.Serialize(ref writer, component, options);
    }

    // As with a record, absent elements read as zero and surplus ones are skipped.
    public TValue Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var formatter = options.Resolver.GetFormatterWithVerify<TComponent>();
        var value = default(TValue);
        var components = ComponentsOf(ref value);
        var count = reader.ReadArrayHeader();
        for (var i = 0; i < count; i++)
        {
            if (i < components.Length)
                components[i] = formatter.Deserialize(ref reader, options);
            else
                reader.Skip();
        }

        return value;
    }

    private static Span<TComponent> ComponentsOf(ref TValue value) =>
        MemoryMarshal.Cast<TValue, TComponent>(new Span<TValue>(ref value));
}
