using System.Collections.Concurrent;
using MessagePack;
using Varnok.Shared.Serialization;

namespace VarnokLib.UniversalSerializer;

/// <summary>Plain MessagePack through the resolver chain.</summary>
/// <remarks>It names the chain in every call: all load contexts of a process share the library's default.</remarks>
public sealed class BinaryMessagePackSerializer : ISerializer
{
    // The library's own overload for a run-time type compiles expression trees, which would slow the start.
    private static readonly ConcurrentDictionary<Type, IReader> Readers = new();

    // Direct callers of the library would otherwise get its own resolvers, which write other bytes and trust input.
    static BinaryMessagePackSerializer() => ResolverChain.Install();

    private interface IReader
    {
        object? Read(byte[] bytes);
    }

    public byte[] Serialize<T>(T value) => MessagePackSerializer.Serialize(value, ResolverChain.Options);

    public T? Deserialize<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, ResolverChain.Options);

    public object? Deserialize(Type type, byte[] bytes) => Readers.GetOrAdd(type, CreateReader).Read(bytes);

    private static IReader CreateReader(Type type) =>
        (IReader)Activator.CreateInstance(typeof(Reader<>).MakeGenericType(type))!;

    private sealed class Reader<T> : IReader
    {
        public object? Read(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, ResolverChain.Options);
    }
}
