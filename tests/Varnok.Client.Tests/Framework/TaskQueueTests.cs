/*
 * Checks the order in which a TaskQueue starts, completes and fails its tasks. The constructor
 * subscribes to the queue's events, and the traced tasks write to the same list, so a single trace
 * shows how events and runs interleave. A task either completes inside Run or waits until the test
 * calls Succeed or GiveUp.
 */
using VarnokLib.TaskQueueLib;
using Task = VarnokLib.TaskQueueLib.Task;

namespace Varnok.Client.Tests.Framework;

public sealed class TaskQueueTests
{
    private readonly TaskQueue _queue = new();
    private readonly List<string> _trace = [];

    public TaskQueueTests()
    {
        _queue.OnBeforeTaskStart += task => _trace.Add($"before {task}");
        _queue.OnQueueComplete += () => _trace.Add("complete");
    }

    [Fact]
    public void AnEmptyQueueCompletesAtOnce()
    {
        _queue.RunQueue();

        Assert.Equal(["complete"], _trace);
    }

    [Fact]
    public void EachTaskWaitsForTheOneBeforeAndMovesTheQueueOnlyOnce()
    {
        Add("a", isInstant: true);
        var slow = Add("b");
        slow.OnComplete += _ => _trace.Add("b heard");
        var next = Add("c");
        _queue.OnQueueFailed += (_, _) => _trace.Add("failed");

        _queue.RunQueue();
        // "a" completes inside its own Run, so the same RunQueue call goes on to "b" and stops
        // there.
        Assert.Equal(["before a", "a", "before b", "b"], _trace);

        _trace.Clear();
        // A task added while the queue is running still gets its turn, after "c".
        Add("late", isInstant: true);
        slow.Succeed();
        // Completing again raises the task's own event a second time but does not advance the
        // queue, and a failure after completion is not reported.
        slow.Succeed();
        slow.GiveUp(new IOException());
        Assert.Equal(["b heard", "before c", "c", "b heard"], _trace);

        next.Succeed();
        Assert.Equal(["before late", "late", "complete"], _trace[^3..]);
    }

    [Fact]
    public void AFailureStopsTheQueueUntilItIsRunAgain()
    {
        var failing = Add("a");
        Add("b", isInstant: true);
        _queue.OnQueueFailed += (task, error) => _trace.Add($"{task}: {error.Message}");

        _queue.RunQueue();
        failing.GiveUp(new IOException("no luck"));
        failing.Succeed();
        Assert.Equal(["before a", "a", "a: no luck"], _trace);

        // The failed task is not repeated: the second run resumes at "b".
        _queue.RunQueue();
        Assert.Equal(["before b", "b", "complete"], _trace[3..]);
    }

    private TracedTask Add(string name, bool isInstant = false)
    {
        var task = new TracedTask(name, isInstant, _trace);
        _queue.AddTask(task);
        return task;
    }

    private sealed class TracedTask(string name, bool isInstant, List<string> trace) : Task
    {
        public override void Run()
        {
            trace.Add(name);
            if (isInstant)
                Complete();
        }

        public void Succeed() => Complete();

        public void GiveUp(Exception error) => Fail(error);

        public override string ToString() => name;
    }
}
