using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>A named animation for a <see cref="ClipPlayer"/>: keyframed tracks, and calls at set moments.</summary>
/// <remarks>
/// In a copy of an object, its clips drive the copy. That holds for events too when they are given as a component's
/// method rather than as a lambda.
/// </remarks>
/// <example><code>
/// new Clip("Win")
///     .Track(badge, Channels.Scale, (0, 0), (0.3f, 1, Ease.Overshoot))
///     .Track(group, Channels.Opacity, (0.8f, 1), (1, 0))
///     .EventAtEnd(widget.AnimationEnd);
/// </code></example>
[Serializable]
public sealed class Clip(string name)
{
    private readonly List<IClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public string Name => name;

    /// <summary>Grows to take in the last keyframe or event; set it to make the clip last longer than that.</summary>
    public float DurationSeconds { get; set; }

    /// <summary>In order of time; those at the same time in the order they were added.</summary>
    internal IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Drives one property through keyframes: (seconds, value) or (seconds, value, ease).</summary>
    public Clip Track<TTarget, TValue>(
        TTarget target, Channel<TTarget, TValue> channel, params ReadOnlySpan<Keyframe<TValue>> keys)
        where TTarget : EngineObject
    {
        var curve = new Curve<TValue>(channel.Blend, keys);
        _tracks.Add(new ClipTrack<TTarget, TValue>(target, channel.Set, curve));
        DurationSeconds = Math.Max(DurationSeconds, curve.EndSeconds);
        return this;
    }

    /// <summary>Makes a call when the clip passes a moment, however long the frame in which it does.</summary>
    public Clip Event(float atSeconds, Action call)
    {
        DurationSeconds = Math.Max(DurationSeconds, atSeconds);
        return Add(new ClipEvent(atSeconds, call));
    }

    /// <summary>Makes a call at the clip's end, after the tracks have reached their last values.</summary>
    public Clip EventAtEnd(Action call) => Add(new ClipEvent(float.PositiveInfinity, call));

    /// <summary>Whether any event calls a method of that name.</summary>
    public bool Calls(string methodName) => _events.Exists(clipEvent => clipEvent.MethodName == methodName);

    /// <summary>Sets every track's property to its value at a moment.</summary>
    internal void Show(float seconds)
    {
        foreach (var track in _tracks)
            track.Show(seconds);
    }

    private Clip Add(ClipEvent added)
    {
        _events.Insert(_events.FindLastIndex(earlier => earlier.AtSeconds <= added.AtSeconds) + 1, added);
        return this;
    }
}
