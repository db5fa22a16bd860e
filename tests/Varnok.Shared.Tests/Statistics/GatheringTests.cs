/*
 * Tests the sliding window of samples and the timer-driven gatherer without waiting for real time.
 * The window reads a ManualClock that the test moves, and the gatherer gets a TickingClock whose
 * callback the test fires by hand. The gatherer prints through the console client, so the test
 * swaps Console.Out, which is shared by the process, and restores it in a finally block.
 */
using ServerShared.Sources.Statistics;
using Varnok.Shared.Tests.Records;
using Varnok.Testing;

namespace Varnok.Shared.Tests.Statistics;

[Collection(nameof(ProcessWideState))]
public sealed class GatheringTests
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    [Fact]
    public void ASnapshotHoldsThePercentiles()
    {
        var average = new PeriodicAverageSimple(Period, maxItems: 100, new ManualClock());
        foreach (var value in (long[])[7, 1, 10, 3, 5, 2, 9, 4, 8, 6])
            average.Add(value);

        // The figures match the sorted sample at index floor(count × share): for Perc75, 10 × 0.75
        // = 7.5 gives index 7, which holds 8.
        Assert.Equal(new(Min: 1, Max: 10, Med: 6, Perc75: 8, Perc90: 10, Perc95: 10, Count: 10), average.GetSnapshot());
    }

    [Fact]
    public void AFullWindowTakesSamplesAgainOnlyAfterASnapshotFoundSomeExpired()
    {
        var clock = new ManualClock();
        var average = new PeriodicAverageSimple(Period, maxItems: 1, clock);
        average.Add(1);
        // A sample exactly one period old still counts; one tick later it has expired.
        clock.Now += Period;
        Assert.Equal(1, average.GetSnapshot().Count);

        clock.Now += TimeSpan.FromTicks(1);
        // Adding does not clear out expired samples, so the full window drops the 2. The snapshot
        // below makes the room that lets the 3 in.
        average.Add(2);
        Assert.Equal(default, average.GetSnapshot());

        average.Add(3);
        Assert.Equal(3, average.GetSnapshot().Med);
    }

    [Fact]
    public void AGathererSendsOnEveryTickOutlivesAFailureAndStopsWhenDisposed()
    {
        var clock = new TickingClock();
        var gatherer = new Gatherer(clock);
        var (originalOutput, output) = (Console.Out, new StringWriter { NewLine = "|" });
        Console.SetOut(output);
        try
        {
            for (var tick = 0; tick < 3; tick++)
                clock.Tick();
            gatherer.Dispose();
            // Tick calls the callback directly, past the timer, so the gatherer itself has to
            // ignore it after Dispose.
            clock.Tick();
        }
        finally
        {
            Console.SetOut(originalOutput);
        }

        Assert.Equal((Period, Period), clock.Schedule);
        Assert.Equal("'ticks': '1' (9)|'ticks': '3' (9)|", output.ToString());
    }

    private sealed class Gatherer(TimeProvider clock)
        : StatsGathererBase<int>(Period, new ConsoleStatsClient(), new FailingOnce(), clock)
    {
        protected override void PrepareAndSend(StatsClient statsClient, int stats) =>
            statsClient.SendStat("ticks", stats, 9);
    }

    private sealed class FailingOnce : IStatsProvider<int>
    {
        private int _calls;

        /// <summary>
        /// The count rises before the throw, so three ticks yield 1, a failure and 3.
        /// </summary>
        public int GetStats() => ++_calls == 2 ? throw new InvalidOperationException() : _calls;
    }

    private sealed class TickingClock : TimeProvider
    {
        /// <summary>
        /// Null until a timer is created, so the gatherer must be constructed before the first
        /// tick.
        /// </summary>
        public Action Tick { get; private set; } = null!;

        public (TimeSpan Due, TimeSpan Period) Schedule { get; private set; }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            (Tick, Schedule) = (() => callback(state), (dueTime, period));
            // The real timer never fires by itself; the schedule that was asked for is only
            // recorded.
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
    }
}
