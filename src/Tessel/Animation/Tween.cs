using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>A sequence of changes and calls that runs by itself from the moment it is made.</summary>
/// <remarks>
/// It ends when its owner, or the target of the change in progress, is destroyed. Deactivating does not end it.
/// For changes that run side by side, start one tween for each.
/// </remarks>
/// <example><code>
/// Tween.On(this).To(panel, Channels.Scale, 1, 0.3f, Ease.Overshoot).Call(Close);
/// </code></example>
public sealed class Tween : IAnimated
{
    private readonly Queue<TweenStep> _steps = [];
    private readonly EngineObject _owner;
    private readonly bool _usesRealTime;
    private double _stepSeconds;
    private bool _hasEnded;

    private Tween(EngineObject owner, bool usesRealTime)
    {
        _owner = owner;
        _usesRealTime = usesRealTime;
    }

    public bool IsRunning => !_hasEnded && !_owner.IsDestroyed;

    /// <summary>Starts an empty tween, to which the caller adds steps at once.</summary>
    /// <param name="owner">The component or object with which the tween dies.</param>
    /// <param name="usesRealTime">Whether to go on while game time is slowed or stopped.</param>
    public static Tween On(EngineObject owner, bool usesRealTime = false)
    {
        var tween = new Tween(owner, usesRealTime);
        AnimationSystem.Run(tween);
        return tween;
    }

    /// <summary>Adds a change from whatever value the target has when this step begins.</summary>
    public Tween To<TTarget, TValue>(
        TTarget target, Channel<TTarget, TValue> channel, TValue end, float seconds, Ease ease = Ease.Out)
        where TTarget : EngineObject
    {
        TValue start = default!;
        var hasBegun = false;
        return Add(new TweenStep(target, seconds, progress =>
        {
            if (!hasBegun)
                (start, hasBegun) = (channel.Get(target), true);
            channel.Set(target, progress < 1 ? channel.Blend(start, end, ease.Apply(progress)) : end);
        }));
    }

    public Tween Call(Action action) => Add(new TweenStep(_owner, 0, _ => action()));

    /// <summary>Leaves everything as it is now and drops the remaining steps, calls included.</summary>
    public void Stop() => _hasEnded = true;

    bool IAnimated.Advance()
    {
        _stepSeconds += AnimationSystem.FrameSeconds(_usesRealTime);
        while (IsRunning && _steps.TryPeek(out var step) && !step.Target.IsDestroyed)
        {
            if (_stepSeconds < step.DurationSeconds - Time.ToleranceSeconds)
            {
                step.Apply((float)(_stepSeconds / step.DurationSeconds));
                return true;
            }

            // What is left of the frame goes to the next step, so a sequence takes as long at any frame rate.
            _stepSeconds = Math.Max(0, _stepSeconds - step.DurationSeconds);
            _steps.Dequeue().Apply(1);
        }

        Stop();
        return false;
    }

    private Tween Add(TweenStep step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step.DurationSeconds, "seconds");
        _steps.Enqueue(step);
        return this;
    }

    private readonly record struct TweenStep(EngineObject Target, float DurationSeconds, Action<float> Apply);
}
