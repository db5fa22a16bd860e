using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Varnok.Shared.Serialization;

/// <summary>The library's resolver for built-in types, with the protocol's rule for date-times.</summary>
internal sealed class BuiltinTypesResolver : IFormatterResolver
{
    public static readonly BuiltinTypesResolver Instance = new();

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        (IMessagePackFormatter<T>?)(FindOverride(typeof(T)) ?? FindCommon(typeof(T)))
        ?? BuiltinResolver.Instance.GetFormatter<T>();

    private static object? FindOverride(Type type) =>
        type == typeof(DateTime) ? new UtcDateTimeFormatter()
        : type == typeof(DateTime?) ? new NullableFormatter<DateTime>()
        : type == typeof(DateTime[]) ? new ArrayFormatter<DateTime>()
        : null;

    // The library's own answers, but without its table, which loads some two hundred types when first asked.
    private static object? FindCommon(Type type) =>
        type == typeof(string) ? NullableStringFormatter.Instance
        : type == typeof(byte[]) ? ByteArrayFormatter.Instance
        : type == typeof(int) ? Int32Formatter.Instance
        : type == typeof(uint) ? UInt32Formatter.Instance
        : type == typeof(long) ? Int64Formatter.Instance
        : null;
}
