/*
 * Answers from a static field per closed type, so the registry is asked and its factory run once
 * for each T, and a miss is remembered as null too.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Varnok.Shared.Serialization;

/// <summary>Resolves the types of the protocol's registry, and no others.</summary>
public sealed class GeneratedResolverPlugins : IFormatterResolver
{
    public static readonly GeneratedResolverPlugins Instance = new();

    private GeneratedResolverPlugins()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.formatter;

    private static class FormatterCache<T>
    {
        /// <summary>
        /// A registry entry whose formatter is for another type fails this cast, and each use of
        /// that T then throws a TypeInitializationException.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? formatter =
            (IMessagePackFormatter<T>?)GeneratedResolverPluginsGetFormatterHelper.GetFormatter(typeof(T));
    }
}
