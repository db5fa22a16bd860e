using S;
using Tessel.Net;

namespace VarnokLib.ServerClientUtils;

/// <summary>One request, from the moment it is queued until it is answered or cancelled.</summary>
public sealed class RequestQueueItem
{
    /// <summary>The last segment of the address.</summary>
    public string Method = "";

    /// <summary>The signed body of the latest attempt.</summary>
    public byte[] PostData = [];

    /// <summary>The attempt in flight.</summary>
    public HttpCall? Loader;

    /// <summary>When the current attempt was sent, in real seconds since the application started.</summary>
    public double LoadingBeginTimestamp;

    /// <summary>The item rests until this time, on the same clock.</summary>
    public double NextAttemptTimestamp;

    /// <summary>The requester's callback, which runs only for an OK answer.</summary>
    public Action<Response, DataCollection> OnComplete = delegate { };

    public int FailureCount;

    /// <summary>The device's UTC time when the item's turn first came.</summary>
    public DateTime? SendTimstamp;

    /// <summary>Null for a request that was queued already signed.</summary>
    public Request? Header;

    /// <summary>Set for a login, the one call that does harm if an abandoned attempt arrives after its retry.</summary>
    public Guid? IdempotencyKey;

    public byte[]? Data;
    public byte[]? State;

    /// <summary>An answer was accepted, whatever its code.</summary>
    public bool Finished;
}
