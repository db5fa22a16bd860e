using System.Buffers;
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
        bytes is null ? throw Wrong($"The {typeof(T).Name} is missing.") : Read<T>(new ReadOnlySequence<byte>(bytes));

    /// <inheritdoc cref="Read{T}(byte[])"/>
    public static T Read<T>(ReadOnlySequence<byte> bytes) where T : class
    {
        var reader = new MessagePackReader(bytes);
        T? record;
        try
        {
            record = MessagePackSerializer.Deserialize<T>(ref reader, ResolverChain.Options);
        }
        catch (MessagePackSerializationException)
        {
            throw Wrong($"The {typeof(T).Name} cannot be decoded.");
        }

        if (record is null)
            throw Wrong($"The {typeof(T).Name} is missing.");

        // Whatever the caller meant to send, it was not this record alone.
        if (reader.Consumed != bytes.Length)
            throw Wrong($"The {typeof(T).Name} is followed by {bytes.Length - reader.Consumed} more bytes.");
        return record;
    }

    /// <summary>The failure that answers a call with <see cref="ResponseCode.WRONG_REQUEST_DATA"/>.</summary>
    public static ResponseException Wrong(string reason) => new(ResponseCode.WRONG_REQUEST_DATA, reason);
}
