using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Varnok.Shared.Serialization;

/// <summary>The resolvers that every serialization goes through; the first to know a type serves it.</summary>
public sealed class ResolverChain : IFormatterResolver
{
    /// <summary>The chain, distrusting its input, which may come from the network or from an edited file.</summary>
    public static readonly MessagePackSerializerOptions Options =
        new MessagePackSerializerOptions(new ResolverChain()).WithSecurity(MessagePackSecurity.UntrustedData);

    private static volatile IFormatterResolver? _engineValues;

    private ResolverChain()
    {
    }

    /// <summary>Makes the chain the process default of the MessagePack library. Repeating it does no harm.</summary>
    /// <param name="engineValues">The last link, for the engine's value types. A server has none.</param>
    public static void Install(IFormatterResolver? engineValues = null)
    {
        if (engineValues is not null)
            _engineValues = engineValues;
        MessagePackSerializer.DefaultOptions = Options;
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Remembered<T>.Formatter ??= Find<T>();

    private static IMessagePackFormatter<T>? Find<T>() =>
        GeneratedResolverNormal.Instance.GetFormatter<T>()
        ?? GeneratedResolverPlugins.Instance.GetFormatter<T>()
        ?? BuiltinTypesResolver.Instance.GetFormatter<T>()
        ?? AttributeFormatterResolver.Instance.GetFormatter<T>()
        ?? PrimitiveObjectResolver.Instance.GetFormatter<T>()
        ?? _engineValues?.GetFormatter<T>();

    // Formatters have no state, so threads that race to fill this may each store their own.
    private static class Remembered<T>
    {
        public static IMessagePackFormatter<T>? Formatter;
    }
}
