using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Ferrowick.Server.Http;

/// <summary>What a caller may cost the server: its connections, its body and a place among the calls at work.</summary>
/// <remarks>
/// A call waits for its place before its body is read, and Kestrel holds no more than a little of a body that is not
/// read yet, so callers that pile up calls cost a connection each, not their bodies. The calls with a long body, the
/// batches that a long replay follows, have few places, so that the short ones, a sign-in, a score, a rank or the
/// batch of a round, go on beside them; each kind waits first come, first served.
/// </remarks>
internal sealed class CallLimits : IDisposable
{
    /// <summary>The longest body that is read; a longer one is answered with 413, once it has been taken in.</summary>
    public const int MaxBodyBytes = 1024 * 1024;

    /// <summary>
    /// A sign-in, a score or a rank, or the batch of a few rounds with the state it leads to, fits in this many bytes,
    /// and so does no replay that takes long.
    /// </summary>
    public const int ShortBodyBytes = 32 * 1024;

    public const int MaxConnections = 4096;

    /// <summary>What Kestrel and its sockets read ahead of a body that is waiting for its place.</summary>
    public const int MaxBufferedBytes = 64 * 1024;

    /// <summary>A body that comes slower is cut off after its first seconds, so that no place is held long.</summary>
    public const int MinBodyBytesPerSecond = 64 * 1024;

    /// <summary>How many calls with a long body are at work at once: one for every eight processors, or one.</summary>
    /// <remarks>
    /// Beside 32 connections that resent a long batch, the honest players kept 75 % of their calls with one on 15
    /// processors, and 48 % with three, whose collections paused them the more.
    /// </remarks>
    public static int LongCallsAtOnce { get; } = Math.Max(1, Environment.ProcessorCount / 8);

    /// <summary>How many calls with a short body are at work at once.</summary>
    public static int ShortCallsAtOnce { get; } = 4 * Environment.ProcessorCount;

    private static readonly TimeSpan BodyGracePeriod = TimeSpan.FromSeconds(5);

    private readonly ConcurrencyLimiter _long = Places(LongCallsAtOnce);
    private readonly ConcurrencyLimiter _short = Places(ShortCallsAtOnce);

    public static void Apply(KestrelServerLimits limits)
    {
        // The routes limit the body themselves. Kestrel would hang up on a sender before it has read the refusal.
        limits.MaxRequestBodySize = null;
        limits.MaxConcurrentConnections = MaxConnections;
        limits.MaxRequestBufferSize = MaxBufferedBytes;
        limits.MinRequestBodyDataRate = new(MinBodyBytesPerSecond, BodyGracePeriod);
    }

    /// <summary>Waits for the request's place; disposing the lease gives it up.</summary>
    /// <returns>No lease if too many wait already, which cannot be while the connections are so few.</returns>
    /// <exception cref="OperationCanceledException">The caller hung up while it waited.</exception>
    public async ValueTask<RateLimitLease?> WaitForPlace(HttpRequest request, CancellationToken hungUp)
    {
        var places = request.ContentLength <= ShortBodyBytes ? _short : _long;
        var lease = await places.AcquireAsync(1, hungUp);
        if (lease.IsAcquired)
            return lease;
        lease.Dispose();
        return null;
    }

    public void Dispose()
    {
        _long.Dispose();
        _short.Dispose();
    }

    private static ConcurrencyLimiter Places(int atOnce) => new(new ConcurrencyLimiterOptions
    {
        PermitLimit = atOnce,
        QueueLimit = MaxConnections,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });
}
