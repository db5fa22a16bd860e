/*
 * Checks easing curves and the tweens that move a UiRect's channels or make calls, mostly in
 * frames of a quarter second. A test chains To and Call steps on a tween, advances the engine, and
 * then compares the box's scale with the number of calls counted in the shared field.
 */
using System.Numerics;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;

namespace Tessel.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine _engine = new() { FrameSeconds = 0.25 };
    private readonly UiRect _box = UiRect.Create("Box");
    private int _calls;

    private float Scale => _box.LocalScale.X;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        var shares = Enumerable.Range(0, 1001).Select(i => ease.Apply(i / 1000f)).ToList();

        Assert.Equal((0, 1), (shares[0], shares[^1]));
        // Neighbouring samples are a thousandth apart and may differ by at most 0.02, so a curve
        // with a gap fails here.
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.Equal(ease is Ease.Overshoot or Ease.Spring, shares.Max() > 1);
    });

    [Fact]
    public void StepsFollowOneAnotherAndEachStartsWhereTheValueThenIs()
    {
        var tween = Tween.On(_box)
            .To(_box, Channels.Scale, 3, 0.5f, Ease.Linear)
            .To(_box, Channels.Scale, 3, 0.125f, Ease.Linear)
            .To(_box, Channels.Scale, 0, 0.5f, Ease.Linear)
            .Call(() => _calls++);
        var seen = new List<(float, int)>();

        for (var i = 0; i < 6; i++)
        {
            _engine.Step();
            seen.Add((Scale, _calls));
        }

        // Time left over from one step goes into the next. The third frame spends 0.125 seconds on
        // the middle step and 0.125 on the last, which is a quarter of the way from 3 to 0: 2.25.
        Assert.Equal([(2, 0), (3, 0), (2.25f, 0), (0.75f, 0), (0, 1), (0, 1)], seen);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void OnlyARealTimeTweenRunsWhileGameTimeStands()
    {
        Time.Scale = 0;
        _box.Offset = new Vector2(7, 0);
        Tween.On(_box).To(_box, Channels.Scale, 3, 0.5f);
        Tween.On(_box, usesRealTime: true).To(_box, Channels.WholeY, 10.4f, 0.5f);

        _engine.Skip(10);

        // The channel rounds 10.4 to a whole 10 and leaves x at 7, while the game-time tween has
        // not moved the scale from 1.
        Assert.Equal((1, new Vector2(7, 10)), (Scale, _box.Offset));
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("owner destroyed")]
    [InlineData("target destroyed")]
    public void ATweenCutShortChangesAndCallsNothingMore(string how)
    {
        var owner = new SceneObject("Owner");
        // Owner and target are separate objects, so that destroying either one can be tried alone.
        // One frame takes the scale halfway from 1 to 3, and there it must stay.
        var tween = Tween.On(owner).To(_box, Channels.Scale, 3, 0.5f, Ease.Linear).Call(() => _calls++);
        _engine.Step();

        if (how == "stopped")
            tween.Stop();
        else
            (how == "owner destroyed" ? owner : _box.SceneObject).Destroy();
        _engine.Step(3);

        Assert.Equal((2, 0, false), (Scale, _calls, tween.IsRunning));
    }

    [Fact]
    public void CallsMayFailOrStartTweensWithoutDisturbingTheOthers()
    {
        Tween.On(_box).Call(() => throw new IOException("broken")).Call(() => _calls++);
        Tween.On(_box).Call(() => Tween.On(_box).To(_box, Channels.Scale, 3, 0.5f, Ease.Linear));

        _engine.Step(2);

        _engine.ExpectError("broken");
        // The failed call ends its own tween, so the count stays 0. The tween started inside a
        // call first moves in the following frame, hence 2 after two frames.
        Assert.Equal((2, 0), (Scale, _calls));
    }
}
