/*
 * Plays clips on a ClipPlayer in a test engine whose frames last a quarter second, and checks the
 * values and events that come out. xUnit builds a new instance per test, so the constructor gives
 * each one a fresh engine, player and Listener, and Dispose ends that engine. Tests add clips,
 * call Play and then step the frames by hand. Events leave their mark in the shared trace list or
 * in the Listener's count.
 */
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Testing;

namespace Tessel.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so times such as 0.5 and 0.75 are met exactly and the tests
    /// can compare without a tolerance.
    /// </summary>
    private readonly TestEngine _engine = new() { FrameSeconds = 0.25 };
    private readonly ClipPlayer _player;
    private readonly Listener _listener;
    private readonly List<string> _trace = [];

    public ClipTests()
    {
        _player = _engine.Add<ClipPlayer>();
        _listener = _player.SceneObject.Add<Listener>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TracksPassThroughTheirKeyframes()
    {
        var badge = _player.SceneObject.AddChild("Badge").Transform;
        _player.Clips.Add(new Clip("Pop")
            .Track(badge, Channels.Scale, (0.25f, 2), (0.75f, 6, Ease.Out), (0.75f, 0), (1.25f, 1))
            .Track(badge, Channels.Shown, (0, false), (0.5f, true)));
        var seen = new List<(float, bool)>();

        // The state is noted before each step, so the entries stand for 0, 0.25, 0.5, 0.75 and 1
        // seconds; the first shows that Play itself applies the clip's start.
        for (_player.Play(); _player.IsPlaying; _engine.Step())
            seen.Add((badge.LocalScale.X, badge.SceneObject.IsActive));

        // Before its first keyframe a track holds that keyframe's value, 2. At 0.5 it is halfway
        // to 6, and Ease.Out makes that three quarters: 2 + 4 × 0.75 = 5. Of the two keyframes at
        // 0.75 the later one wins, giving 0.
        Assert.Equal([(2, false), (2, false), (5, true), (0, true), (0.5f, true)], seen);
        Assert.Equal(1, badge.LocalScale.X);
    }

    [Fact]
    public void OneLongFrameRaisesEveryEventInOrderEvenPastOneThatFails()
    {
        _player.Clips.Add(new Clip("Intro")
            .EventAtEnd(Note("end"))
            .Event(0.2f, Note("b"))
            .Event(0.1f, () => throw new IOException("broken"))
            .Event(0.2f, Note("c"))
            .Event(0, Note("a")));

        _player.Play();
        // The first frame passes all the event times at once; the second would reveal an event
        // raised twice.
        _engine.Step(2);

        _engine.ExpectError("broken");
        Assert.Equal(["a", "b", "c", "end"], _trace);
    }

    [Fact]
    public void AnEndEventMayHideThePlayerAndPlayTheNextClip()
    {
        _player.Clips.Add(new Clip("Win") { DurationSeconds = 0.25f }.EventAtEnd(PlayNext).EventAtEnd(Note("stale")));
        _player.Clips.Add(new Clip("Fail") { DurationSeconds = 0.5f }.EventAtEnd(Note("end")));

        _player.Play();
        // The first frame ends "Win" and starts "Fail" from inside its end event; the second
        // brings "Fail" to 0.25 of its 0.5 seconds. "stale" belongs to the run that PlayNext
        // replaced, so it must not be heard.
        _engine.Step(2);
        Assert.True(_player.IsPlaying);
        _engine.Step();
        Assert.Equal(["end"], _trace);

        void PlayNext()
        {
            _player.SceneObject.IsActive = false;
            _player.SceneObject.IsActive = true;
            _player.Play("Fail");
        }
    }

    [Fact]
    public void AnAutomaticClipStopsWithThePlayerAndStartsAfreshWithIt()
    {
        _player.Clips.Add(new Clip("Pulse").Event(0.5f, _listener.Hear));
        _player.PlaysAutomatically = true;
        _player.Play();
        _engine.Step();

        _player.SceneObject.IsActive = false;
        _engine.Step(5);
        _player.SceneObject.IsActive = true;
        _engine.Step();
        // A clip that resumed at 0.25 would have reached its event at 0.5 by now. Started afresh
        // it is only at 0.25, and the next step raises the event.
        Assert.Equal((0, true), (_listener.Count, _player.IsPlaying));
        _engine.Step();
        Assert.Equal(1, _listener.Count);
    }

    [Fact]
    public void TheClipsOfACopyDriveAndCallTheCopy()
    {
        _player.Clips.Add(new Clip("Pop")
            .Track(_player, Channels.Scale, (0, 1), (0.25f, 2))
            .EventAtEnd(_listener.Hear));
        // Copying must redirect both the track's target and the object behind the Hear delegate,
        // or the copy would scale and call the object it was made from.
        var copy = _player.SceneObject.Copy();

        copy.Require<ClipPlayer>().Play();
        _engine.Step();

        Assert.Equal((2, 1), (copy.Transform.LocalScale.X, copy.Require<Listener>().Count));
        Assert.Equal((1, 0), (_player.Transform.LocalScale.X, _listener.Count));
        Assert.True(copy.Require<ClipPlayer>().DefaultClip!.Calls(nameof(Listener.Hear)));
    }

    [Fact]
    public void AnUnknownClipIsReported()
    {
        _player.Play("Nothing");

        _engine.ExpectError("no clip named \"Nothing\"");
    }

    private Action Note(string text) => () => _trace.Add(text);

    private sealed class Listener : Component
    {
        public int Count { get; private set; }

        public void Hear() => Count++;
    }
}
