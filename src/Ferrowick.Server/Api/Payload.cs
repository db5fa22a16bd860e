using MessagePack;
using S;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Api;

/// <summary>Reads the records that a caller sent.</summary>
internal static class Payload
{
    /// <exception cref="ResponseException">The bytes are missing or are not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[]? bytes) where T : class
    {
        try
        {
            return (bytes is null ? null : Serializer.Deserialize<T>(bytes))
                ?? throw Wrong($"The {typeof(T).Name} is missing.");
        }
        catch (MessagePackSerializationException)
        {
            throw Wrong($"The {typeof(T).Name} cannot be decoded.");
        }
    }

    /// <summary>The failure that answers a call with <see cref="ResponseCode.WRONG_REQUEST_DATA"/>.</summary>
    public static ResponseException Wrong(string reason) => new(ResponseCode.WRONG_REQUEST_DATA, reason);
}
