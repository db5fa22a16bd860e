using MessagePack;
using S;

namespace VarnokLib.ServerShared;

/// <summary>The server's result of one call, before it is packed into a <see cref="Response"/>.</summary>
[MessagePackObject]
public class ServerResponse
{
    [Key(0)] public ResponseCode ResponseCode;
    [Key(1)] public Guid PlayerId;
    [Key(2)] public byte[]? Data;
    [Key(3)] public byte[]? ActualUserProfile;
    [Key(4)] public string? DebugInfo;
    [Key(5)] public byte[]? Token;
    [Key(6)] public int ShortId;
}
