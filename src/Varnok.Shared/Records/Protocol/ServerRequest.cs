using MessagePack;
using S;

namespace VarnokLib.ServerShared;

/// <summary>One decoded call, as the server passes it around.</summary>
[MessagePackObject]
public class ServerRequest
{
    [Key(1)] public Request? Request;
    [Key(2)] public byte[]? Data;
    [Key(3)] public byte[]? State;
    [Key(4)] public string? HostAddr;
}
