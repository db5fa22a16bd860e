using S;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Api;

/// <summary>What a call is answered with, before the fields that every answer has are added.</summary>
internal sealed record Reply(Response Header, byte[]? Data = null)
{
    public static Reply Ok() => new(new Response { ResponseCode = ResponseCode.OK });

    public static Reply Ok<T>(T record) => Ok() with { Data = Serializer.Serialize(record) };

    /// <param name="profile">The stored profile, for a client whose own copy can no longer be continued.</param>
    public static Reply Refuse(ResponseCode code, string? reason = null, byte[]? profile = null) =>
        new(new Response { ResponseCode = code, DebugInfo = reason, ActualUserProfile = profile });
}
