namespace ServerShared.Sources.Statistics;

/// <summary>Tracks the percentiles of the samples of the last period. Any thread may use it.</summary>
public sealed class PeriodicAverageSimple(TimeSpan period, int maxItems, TimeProvider? clock = null)
{
    private readonly TimeSpan _period = period;
    private readonly List<Wrap> _items = [];
    private readonly int _maxItems = maxItems;
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    // The list's length, which can be read without the lock.
    private volatile int _count;

    /// <summary>Adds a sample, unless there is no room. Only a snapshot clears expired samples away.</summary>
    public void Add(long val)
    {
        if (_count >= _maxItems)
            return;

        lock (_items)
        {
            if (_count >= _maxItems)
                return;

            _items.Add(new Wrap(val, _clock.GetUtcNow().UtcDateTime));
            _count++;
        }
    }

    public PeriodicAverageSnapshot GetSnapshot()
    {
        lock (_items)
        {
            var now = _clock.GetUtcNow().UtcDateTime;
            _count -= _items.RemoveAll(item => now - item.Time > _period);
            if (_count == 0)
                return default;

            _items.Sort(PeriodicAverageSnapshotComparer.Shared);
            return new(_items[0].Value, _items[^1].Value, At(0.5), At(0.75), At(0.9), At(0.95), _count);
        }

        long At(double fraction) => _items[(int)(_items.Count * fraction)].Value;
    }

    private readonly record struct Wrap(long Value, DateTime Time);

    private sealed class PeriodicAverageSnapshotComparer : IComparer<Wrap>
    {
        public static readonly PeriodicAverageSnapshotComparer Shared = new();

        public int Compare(Wrap x, Wrap y) => x.Value.CompareTo(y.Value);
    }
}
