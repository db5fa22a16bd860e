using MessagePack;
using Varnok.Shared.Serialization;

namespace Varnok.Shared.Util;

/// <summary>Copies records by way of their binary form.</summary>
public static class MessagePackExtension
{
    /// <summary>A deep copy of everything in the value that is serialized.</summary>
    public static T Clone<T>(this T value) => MessagePackSerializer.Deserialize<T>(
        MessagePackSerializer.Serialize(value, ResolverChain.Options), ResolverChain.Options);
}
