/*
 * Fixes the delivery rules of the two kinds of scheduled event. A ScheduledAction keeps its own
 * calls until the shared caller's delegate is invoked, so delivery goes event by event. An
 * OrderedScheduledAction puts its calls into one queue shared with other events, so they run in
 * the order of scheduling. Subscribers write to _seen, whose final order is what the tests
 * compare.
 */
using VarnokLib.SharedLogicBase;

namespace Varnok.Shared.Tests.Logic;

public class ScheduledActionTests
{
    private readonly Caller _caller = new();
    private readonly List<int> _seen = [];

    [Fact]
    public void EventsAreDeliveredInCreationOrderAndCallsInSchedulingOrder()
    {
        var first = new ScheduledAction<int, int, int, int>(_caller);
        var second = new ScheduledAction<int, int, int>(_caller);
        first.Subscribe((a, b, c, d) => _seen.AddRange([a, b, c, d]));
        second.Subscribe((a, b, c) => _seen.AddRange([a, b, c]));

        second.Schedule(5, 6, 7);
        first.Schedule(1, 2, 3, 4);
        second.Schedule(8, 9, 10);
        Assert.Empty(_seen);
        _caller.Deliver();
        // The second delivery has to add nothing, which shows that the first one emptied the
        // events.
        _caller.Deliver();

        Assert.Equal(Enumerable.Range(1, 10), _seen);
    }

    [Fact]
    public void ADeliveryTakesUpTheCallsOfItsSubscribersWithoutNesting()
    {
        var countdown = new ScheduledAction<int>(_caller);
        countdown.Subscribe(left =>
        {
            if (left > 0)
                countdown.Schedule(left - 1);
            // A Deliver from inside a subscriber returns at once, and the outer delivery picks up
            // the new call afterwards. Nested delivery would record 0, 1, 2 instead.
            _caller.Deliver();
            _seen.Add(left);
        });

        countdown.Schedule(2);
        _caller.Deliver();

        Assert.Equal([2, 1, 0], _seen);
    }

    [Fact]
    public void AFailingSubscriberDropsTheRestOfItsOwnEventOnly()
    {
        var failing = new ScheduledAction<int>(_caller);
        var later = new ScheduledAction(_caller);
        failing.Subscribe(divisor => _seen.Add(12 / divisor));
        later.Subscribe(() => _seen.Add(-1));
        // The calls give 12/1 = 12, then a division by zero that drops the waiting call with 2.
        // The event called later keeps its call for the next delivery, after 12/3 = 4.
        Array.ForEach([1, 0, 2], failing.Schedule);
        later.Schedule();

        Assert.Throws<DivideByZeroException>(_caller.Deliver);
        failing.Schedule(3);
        _caller.Deliver();

        Assert.Equal([12, 4, -1], _seen);
    }

    [Fact]
    public void UnsubscribingRemovesOneEqualSubscription()
    {
        var action = new ScheduledAction<int>(_caller);
        action.Subscribe(_seen.Add);
        action.Subscribe(_seen.Add);
        // Each mention of _seen.Add creates a new delegate, but delegates with the same target and
        // method are equal, so this removes one of the two.
        action.Unsubscribe(_seen.Add);

        action.Schedule(1);
        _caller.Deliver();

        Assert.Equal([1], _seen);
    }

    [Fact]
    public void OrderedEventsShareOneQueueAndOnlyThePlainOneFixesItsSubscribersEarly()
    {
        var queue = new OrderedScheduledActionCaller();
        var plain = new OrderedScheduledAction(queue);
        var numbered = new OrderedScheduledAction<int>(queue);
        plain.Subscribe(() => _seen.Add(2));

        numbered.Schedule(1);
        plain.Schedule();
        numbered.Schedule(3);
        // The plain event took its subscribers when it was scheduled, so this one comes too late.
        // The numbered event looks them up when it runs, so the subscriber added below still
        // receives 1 and 3.
        plain.Subscribe(() => _seen.Add(-1));
        numbered.Subscribe(_seen.Add);
        queue.Execute();

        Assert.Equal([1, 2, 3], _seen);
    }

    [Fact]
    public void TheOrderedQueueStopsAtItsLimitAndGoesOnNextTime()
    {
        var queue = new OrderedScheduledActionCaller();
        var runs = 0;
        // A null entry must neither fail nor hold up the entries behind it.
        queue.Schedule(null);
        queue.Schedule(Again);

        queue.Execute();
        Assert.Equal(100_000, runs);
        queue.Execute();
        Assert.Equal(100_001, runs);

        // Runs 1 to 100,000 each queue another run, and run 100,001 queues null, which ends the
        // chain. The first Execute therefore stops with one run still waiting.
        void Again() => queue.Schedule(++runs <= 100_000 ? Again : null);
    }

    private sealed class Caller : IScheduledActionCaller
    {
        public Action? OnExecuteScheduled { get; set; }

        /// <summary>
        /// The handlers share one delegate, so an exception from one keeps those after it from
        /// running in this delivery.
        /// </summary>
        public void Deliver() => OnExecuteScheduled?.Invoke();
    }
}
