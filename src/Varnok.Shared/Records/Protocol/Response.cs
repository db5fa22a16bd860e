using MessagePack;

namespace S;

/// <summary>The header of an answer: the result, the server's time and the player's identity.</summary>
[MessagePackObject]
public class Response
{
    [Key(1)] public ResponseCode ResponseCode;
    [Key(2)] public string? ServerStackTrace;
    [Key(3)] public byte[]? PlayerId;

    /// <summary>The server's UTC time, in ticks.</summary>
    [Key(4)] public long Timestamp;

    /// <summary>Definitions newer than the client's, if there are any.</summary>
    [Key(6)] public DefsData? DefsData;

    /// <summary>The start of an announced maintenance in ticks, or 0.</summary>
    [Key(7)] public long MaintenanceTimestamp;

    [Key(8)] public byte[]? Inbox;
    [Key(9)] public bool Banned;

    /// <summary>After a failed hash check, the JSON of a <see cref="HashMismatchInfo"/>.</summary>
    [Key(10)] public string? DebugInfo;

    [Key(11)] public long SessionId;

    /// <summary>The server's serialized copy of the profile, sent when it rejects a batch.</summary>
    [Key(12)] public byte[]? ActualUserProfile;

    [Key(13)] public byte[]? Token;
    [Key(14)] public int ShortId;
}
