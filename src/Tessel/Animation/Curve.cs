namespace Tessel.Animation;

/// <summary>A value that passes through keyframes, and rests at the first and the last outside them.</summary>
public sealed class Curve<T>
{
    private readonly Blend<T> _blend;
    private readonly Keyframe<T>[] _keys;

    /// <param name="blend">Gives the values between two keyframes.</param>
    /// <param name="keys">At least one, in order of time. Two at the same time make a jump.</param>
    public Curve(Blend<T> blend, params ReadOnlySpan<Keyframe<T>> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs a keyframe.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].AtSeconds < keys[i - 1].AtSeconds)
                throw new ArgumentException("The keyframes must be in order of time.", nameof(keys));
        }

        _blend = blend;
        _keys = keys.ToArray();
    }

    public float EndSeconds => _keys[^1].AtSeconds;

    public T At(float seconds)
    {
        if (seconds < _keys[0].AtSeconds)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (seconds < to.AtSeconds)
            {
                var progress = (seconds - from.AtSeconds) / (to.AtSeconds - from.AtSeconds);
                return _blend(from.Value, to.Value, to.Ease.Apply(progress));
            }
        }

        return _keys[^1].Value;
    }
}
