/*
 * Pairs the decoded response header with the raw payload, which Read deserialises only after
 * AssertOk has confirmed the OK code.
 */
using S;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Support;

/// <summary>A decoded answer of the server.</summary>
public sealed record Answer(Response Header, byte[]? Data)
{
    public ResponseCode Code => Header.ResponseCode;

    public Answer AssertOk()
    {
        Assert.Equal(ResponseCode.OK, Code);
        return this;
    }

    public T Read<T>() => Serializer.Deserialize<T>(AssertOk().Data!)!;
}
