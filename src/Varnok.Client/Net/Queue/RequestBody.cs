using MessagePack;
using S;
using VarnokLib.ServerShared;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

/// <summary>What is posted for a request, before it is signed.</summary>
public sealed record RequestBody(Request Header, byte[]? Data, byte[]? State)
{
    /// <summary>Takes a signed body apart without checking its signature. Null when it is no request.</summary>
    public static RequestBody? Read(byte[]? signed)
    {
        if (signed is null)
            return null;

        try
        {
            var envelope = Serializer.Deserialize<DataCollection>(MessageCoder.GetData(signed));
            return envelope?.Request is not null && Serializer.Deserialize<Request>(envelope.Request) is { } header
                ? new RequestBody(header, envelope.Data, envelope.State)
                : null;
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    /// <summary>Puts the player and the session into the header, and returns the signed bytes.</summary>
    public byte[] SignAs(Guid playerId, long sessionId)
    {
        Header.UserId = playerId.ToByteArray();
        Header.SessionId = sessionId;
        var envelope = new DataCollection { Request = Serializer.Serialize(Header), Data = Data, State = State };
        return MessageCoder.AddSignature(Serializer.Serialize(envelope));
    }
}
