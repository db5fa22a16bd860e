namespace Tessel.Animation;

/// <summary>A value at a moment, with the easing of the way that leads to it. Can be written as a tuple.</summary>
public readonly record struct Keyframe<T>(float AtSeconds, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe<T>((float AtSeconds, T Value) key) => new(key.AtSeconds, key.Value);

    public static implicit operator Keyframe<T>((float AtSeconds, T Value, Ease Ease) key) =>
        new(key.AtSeconds, key.Value, key.Ease);
}
