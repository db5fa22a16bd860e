using MessagePack;
using MessagePack.Formatters;

namespace Varnok.Shared.Serialization;

/// <summary>The first link of the resolver chain. Its registry is empty, so it resolves nothing.</summary>
public sealed class GeneratedResolverNormal : IFormatterResolver
{
    public static readonly GeneratedResolverNormal Instance = new();

    private GeneratedResolverNormal()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.formatter;

    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? formatter =
            (IMessagePackFormatter<T>?)GeneratedResolverNormalGetFormatterHelper.GetFormatter(typeof(T));
    }
}
