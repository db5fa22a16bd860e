/*
 * Checks the frame-driven helpers: timers, time scales, delayed calls, engine events and task
 * callbacks. Tests advance a TestEngine by hand, a quarter of a second per frame unless changed,
 * and several compare the order of entries in _trace. xUnit builds a new instance for each test,
 * so engine, UpdateProvider and trace start anew, and Dispose ends the engine.
 */
using Tessel;
using Tessel.Testing;
using VarnokLib.Utils;
using Timer = VarnokLib.Utils.Timer;

namespace Varnok.Client.Tests.Framework;

public sealed class FrameTests : IDisposable
{
    private readonly TestEngine _engine = new() { FrameSeconds = 0.25 };
    private readonly UpdateProvider _frames;
    private readonly List<string> _trace = [];

    public FrameTests() => _frames = _engine.Add<UpdateProvider>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ATimerTicksEachSecondAndTimesOutOnce()
    {
        var shares = new List<float>();
        using var timer = new Timer(_frames, 2, () => _trace.Add("out"), (_, share) => shares.Add(share));
        timer.OnSecondTick = second => _trace.Add($"{second} after {shares.Count}");
        _engine.Step();

        timer.Run();
        timer.SetNewTime(9);
        _engine.ExpectError("You cannot set new time while timer is running");
        _engine.RunFor(5);

        // The tick for second 1 comes after three updates (1.75, 1.5 and 1.25 left), ahead of the
        // update that reports 1. The refused SetNewTime leaves the limit at 2, hence eight shares
        // rather than more.
        Assert.Equal(["1 after 3", "0 after 7", "out"], _trace);
        Assert.Equal([0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f, 0], shares);
    }

    [Fact]
    public void ATimerCountsOnlyWhileRunningAndInTheTimeChosen()
    {
        var remaining = new List<float>();
        var timer = new Timer(_frames, 1, onUpdate: (seconds, _) => remaining.Add(seconds));
        Time.Scale = 0.5f;
        Action[] beforeEachFrame =
        [
            timer.Run, timer.Stop, timer.Run, () => timer.SetUnscaledTime(true), timer.ResetTime, timer.Dispose,
        ];

        foreach (var action in beforeEachFrame)
        {
            action();
            _engine.Step();
        }

        // At half scale a frame takes 0.125: the first Run leaves 0.875, Stop adds nothing, and
        // the second Run goes on to 0.75. Unscaled time takes the full 0.25 and leaves 0.5.
        // ResetTime returns to 1 without stopping, so the next frame reports 0.75, and Dispose
        // ends the updates.
        Assert.Equal([0.875f, 0.75f, 0.5f, 0.75f], remaining);
    }

    [FreshFact]
    public void TheTimeScaleIsTheProductOfAllScalesSet()
    {
        TimeSwitcher.SetTimescale(TimeSwitcher.TimeType.Game, 0.5f);
        TimeSwitcher.SetTimescale(TimeSwitcher.TimeType.Pause, 0);
        Assert.Equal(0, Time.Scale);

        // Scales are kept per type, so lifting Pause from 0 to 1 brings back the 0.5 of Game.
        TimeSwitcher.SetTimescale(TimeSwitcher.TimeType.Pause, 1);
        Assert.Equal(0.5f, Time.Scale);
        Assert.Throws<KeyNotFoundException>(() => TimeSwitcher.GetTimescale(TimeSwitcher.TimeType.System));
    }

    [Fact]
    public void OnlyTheDelayWaitsForGameTime()
    {
        Time.Scale = 0;
        _frames.DelayMethod(0.5f, () => _trace.Add("delayed"));
        _frames.WaitForEndFrame(() => _trace.Add("drawn"));
        var realWait = _frames.StartRoutine(RoutineUtil.WaitForRealSeconds(0.5f));

        _engine.Step();
        // Half a second is two frames of 0.25, so after one frame the real-time wait is still
        // running.
        Assert.True(realWait.IsRunning);
        _engine.Step();
        Assert.False(realWait.IsRunning);
        Assert.Equal(["drawn"], _trace);

        Time.Scale = 1;
        _engine.Step(2);
        Assert.Equal(["drawn", "delayed"], _trace);
    }

    [FreshFact]
    public void EveryCallbackOfTheEngineBecomesAnEvent()
    {
        _engine.FrameSeconds = Time.FixedDeltaSeconds;
        var provider = _engine.Add<TesselEventsProvider>(events =>
        {
            events.OnAwake += () => _trace.Add("wake");
            events.OnEnableEvent += () => _trace.Add("on");
            events.OnStart += () => _trace.Add("start");
            events.OnFixedUpdate += () => _trace.Add("fixed");
            events.OnUpdate += () => _trace.Add("update");
            events.OnLateUpdate += () => _trace.Add("late");
            events.OnApplicationPaused += isPaused => _trace.Add($"paused:{isPaused}");
            events.OnDisableEvent += () => _trace.Add("off");
            events.OnDestroyEvent += () => _trace.Add("end");
        });

        _engine.Minimize();
        provider.SceneObject.Destroy();

        Assert.Equal("wake on paused:True start fixed update late off end", string.Join(' ', _trace));
    }

    [FreshFact]
    public void ABackgroundTaskCallsBackInsideAFrame()
    {
        Task.CompletedTask.Callback(() => _trace.Add("never"));
        _engine.ExpectError("SynchronizationContext not found.");
        // Captures the context from within a frame; without this step Callback only logs the error
        // above and drops the call.
        _frames.WaitForEndFrame(TesselTaskExtensions.CaptureContext);
        _engine.Step();

        var work = new TaskCompletionSource();
        work.Task.Callback(() => _trace.Add("done"));
        var worker = new Thread(work.SetResult);
        worker.Start();
        // Joining the worker guarantees that the task has completed, so the empty trace shows that
        // the callback waits for a frame.
        worker.Join();
        Assert.Empty(_trace);

        _engine.Step();
        Assert.Equal(["done"], _trace);
    }

    [Fact]
    public void FailuresOfATaskOrOfItsCallbackAreLogged()
    {
        // The inner aggregate checks that failures nested a level deeper are logged too.
        var nested = new AggregateException(new IOException("one"), new AggregateException(new IOException("two")));

        Assert.False(TesselTaskExtensions.ProcessTask(Task.FromException(nested), () => _trace.Add("never")));
        Assert.False(TesselTaskExtensions.ProcessTask(Task.CompletedTask, () => throw new IOException("three")));

        Assert.All(["one", "two", "three"], message => _engine.ExpectError(message));
        Assert.Empty(_trace);
    }
}
