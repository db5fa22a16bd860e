using MessagePack;
using S;
using Varnok.Shared.Serialization;

namespace Ferrowick.Server.Api;

/// <summary>Reads the records that a caller sent.</summary>
internal static class Payload
{
    /// <exception cref="ResponseException">
    /// The bytes are missing, are not a <typeparamref name="T"/>, or go on after one.
    /// </exception>
    public static T Read<T>(byte[]? bytes) where T : class =>
        bytes is null ? throw Wrong($"The {typeof(T).Name} is missing.") : Read<T>(bytes.AsMemory());

    /// <inheritdoc cref="Read{T}(byte[])"/>
    public static T Read<T>(ReadOnlyMemory<byte> bytes) where T : class
    {
        T? record;
        int length;
        try
        {
            record = MessagePackSerializer.Deserialize<T>(bytes, ResolverChain.Options, out length);
        }
        catch (MessagePackSerializationException)
        {
            throw Wrong($"The {typeof(T).Name} cannot be decoded.");
        }

        if (record is null)
            throw Wrong($"The {typeof(T).Name} is missing.");

        // Whatever the caller meant to send, it was not this record alone.
        if (length != bytes.Length)
            throw Wrong($"The {typeof(T).Name} is followed by {bytes.Length - length} more bytes.");
        return record;
    }

    /// <summary>The failure that answers a call with <see cref="ResponseCode.WRONG_REQUEST_DATA"/>.</summary>
    public static ResponseException Wrong(string reason) => new(ResponseCode.WRONG_REQUEST_DATA, reason);
}
