using Microsoft.Extensions.Logging;
using Varnok.Shared.Util;

namespace ServerShared.Sources.Statistics;

/// <summary>Asks a provider for its figures once a period, on a worker thread, until it is disposed.</summary>
public abstract class StatsGathererBase<T> : IDisposable
{
    private readonly StatsClient _statsClient;
    private readonly IStatsProvider<T> _statsProvider;
    private volatile ITimer? _timer;

    protected StatsGathererBase(
        TimeSpan gatherPeriod, StatsClient statsClient, IStatsProvider<T> statsProvider, TimeProvider? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(gatherPeriod, TimeSpan.Zero);
        _statsClient = statsClient;
        _statsProvider = statsProvider;
        _timer = (clock ?? TimeProvider.System).CreateTimer(_ => Gather(), null, gatherPeriod, gatherPeriod);
    }

    private static ILogger Log => SharedLog.For<StatsGathererBase<T>>();

    public virtual void Dispose()
    {
        _timer?.Dispose();
        _timer = null;
    }

    /// <summary>Sends what matters of the figures. A slow call may overlap the next one.</summary>
    protected abstract void PrepareAndSend(StatsClient statsClient, T stats);

    private void Gather()
    {
        // A tick may already be on its way when the timer is disposed.
        if (_timer is null)
            return;

        try
        {
            PrepareAndSend(_statsClient, _statsProvider.GetStats());
        }
        catch (Exception exception)
        {
            // Left to escape on the timer's thread, it would end the process.
            Log.LogWarning(exception, "Can't gather stats");
        }
    }
}
