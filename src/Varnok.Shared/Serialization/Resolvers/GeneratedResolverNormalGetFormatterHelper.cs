namespace Varnok.Shared.Serialization;

/// <summary>The registry for records that a game adds to the protocol's own. This game adds none.</summary>
public static class GeneratedResolverNormalGetFormatterHelper
{
    private static readonly Dictionary<Type, Func<object>> lookup = [];

    /// <summary>A new formatter for exactly this type, or null if it is not registered.</summary>
    public static object? GetFormatter(Type type) => lookup.GetValueOrDefault(type)?.Invoke();
}
