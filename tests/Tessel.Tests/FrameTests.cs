/*
 * Checks what happens in a frame and between frames: the order of the steps, time, drawing,
 * pausing, quitting, awaits and keys. The tests drive a test engine by hand, except one that lets
 * the engine's own loop run until it quits. Probe and Recorder write into one shared list of
 * calls, from which the order is read, while Busy supplies steady work for the time and allocation
 * tests.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Platform;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Tests.Scenes;

namespace Tessel.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AFrameTakesItsStepsInOrder()
    {
        Engine.GetSystem<Recorder>().Calls = _calls;
        Probe.On(new SceneObject("a"), _calls).StartRoutine(Steps());
        MainThread.Post(() => _calls.Add("posted"));
        // Drops what creating the objects recorded; a.start is still to come, because it waits for
        // the first frame.
        _calls.Clear();

        // Moving the pointer sends the host event that opens the expected list, and runs the
        // frame.
        _engine.MoveTo(Vector2.Zero);

        Assert.Equal(
            "event input posted a.start a.update routine animate a.late layout draw end", string.Join(' ', _calls));

        IEnumerator<Wait> Steps()
        {
            // The routine has to be waiting here already for its next part to run in the measured
            // frame, after the updates and before the animation.
            yield return Wait.NextFrame;
            _calls.Add("routine");
            yield return Wait.EndOfFrame;
            _calls.Add("end");
        }
    }

    [Fact]
    public void ALongFrameIsCappedInGameTimeButNotInRealTime()
    {
        var busy = _engine.Add<Busy>();
        Time.Scale = 0.6f;

        _engine.Skip(10);

        // Ten real seconds at a scale of 0.6 would be six of game time, but the cap leaves 0.2.
        // The fixed steps follow game time: 0.2 seconds make ten steps of 0.02.
        Assert.Equal(0.2, Time.DeltaSeconds, 1e-6);
        Assert.Equal(10, Time.UnscaledDeltaSeconds);
        Assert.Equal(10, busy.FixedSteps);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothingAndIsNotDrawn()
    {
        _engine.Add<Busy>();
        // Gets the starting work and the first drawing out of the way, so that the measured frames
        // are steady ones and the present count stays at 1.
        _engine.Step();

        Assert.Equal(0, _engine.MeasureAllocatedBytes());
        Assert.Equal(1, _engine.Host.PresentCount);

        _engine.Engine.Background = SKColors.Red;
        _engine.Resize(90, 160);
        // The last pixel of the resized window shows that the new background reaches its far
        // corner.
        Assert.Equal(SKColors.Red, _engine.PixelAt(89, 159));
    }

    [Fact]
    public void NoFramesRunWhileMinimised()
    {
        Probe.On(new SceneObject("a"), _calls);
        _engine.Minimize();
        // Keeps only the pause, so that anything else in the list must come from the time while
        // minimised or from the restoring.
        _calls.RemoveAll(call => call != "a.pause");

        _engine.RunFor(5);
        _engine.Restore();

        Assert.Equal(["a.pause", "a.resume", "a.update", "a.late"], _calls);
        // Five seconds went by without a frame, yet the first frame after them gets no more than
        // the longest step.
        Assert.Equal(Time.MaxDeltaSeconds, Time.DeltaSeconds);
    }

    [Fact]
    public void TheLoopKeepsToTheCapAndQuitsBeforeItDestroysTheSceneAndThenTheServices()
    {
        Application.FrameRateCap = 30;
        Probe.On(new SceneObject("service"), _calls).SceneObject.KeepAcrossScenes();
        Probe.On(new SceneObject("a"), _calls, _ =>
        {
            if (Time.FrameCount == 31)
                Application.Quit(4);
        });

        Assert.Equal(4, _engine.Engine.Run());
        // The first frame runs at time zero, so frame 31 comes after 30 waits of a thirtieth of a
        // second.
        Assert.Equal(1, Time.RealSeconds, 1e-6);

        _calls.Clear();
        _engine.Engine.Dispose();
        // All objects hear of the quit before any is destroyed. The kept object was created first
        // but goes last, so that the scene can still use it while being taken down.
        Assert.Equal(
            "service.quit a.quit a.disable a.destroy service.disable service.destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void AnAwaitInAFrameContinuesInAFrame()
    {
        var background = new TaskCompletionSource();
        var thread = 0;
        MainThread.Post(async () =>
        {
            await background.Task;
            thread = Environment.CurrentManagedThreadId;
        });
        // Runs the posted action up to its await. If the task were complete before that, the await
        // would go straight on and prove nothing.
        _engine.Step();

        ThreadPool.QueueUserWorkItem(_ => background.SetResult());
        _engine.WaitUntil(() => thread != 0);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AKeyStrokeWithinOneFrameCountsOnceAndLosingFocusLetsGoOfKeys()
    {
        // Host.Send only queues an event, while the engine's Send also runs a frame, so all three
        // events fall into the same frame.
        _engine.Host.Send(new HostEvent(HostEventKind.KeyPressed) { Key = Key.Escape });
        _engine.Host.Send(new HostEvent(HostEventKind.KeyReleased) { Key = Key.Escape });
        _engine.Send(new HostEvent(HostEventKind.KeyPressed) { Key = Key.A });
        Assert.True(Keys.WasPressed(Key.Escape) && !Keys.IsHeld(Key.Escape));

        _engine.Send(new HostEvent(HostEventKind.KeyPressed) { Key = Key.A, IsRepeat = true });
        Assert.True(Keys.IsHeld(Key.A) && !Keys.WasPressed(Key.A) && !Keys.WasPressed(Key.Escape));

        _engine.Send(new HostEvent(HostEventKind.FocusLost));
        Assert.False(Keys.IsHeld(Key.A));
    }

    private sealed class Busy : Component
    {
        public int FixedSteps { get; private set; }

        protected override void Start() => StartRoutine(Loop());

        protected override void FixedStep() => FixedSteps++;

        /// <summary>
        /// Alternates between two kinds of wait without end, so that the allocation test covers
        /// routines that keep resuming.
        /// </summary>
        private static IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.02);
                yield return Wait.EndOfFrame;
            }
        }
    }

    private sealed class Recorder : EngineSystem
    {
        public List<string> Calls { get; set; } = [];

        protected internal override void HandleEvent(in HostEvent hostEvent) => Calls.Add("event");

        protected internal override void AfterInput() => Calls.Add("input");

        protected internal override void Animate() => Calls.Add("animate");

        protected internal override void Layout() => Calls.Add("layout");

        protected internal override void Draw(SKCanvas canvas) => Calls.Add("draw");
    }
}
