using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>The part of a clip that drives one property.</summary>
internal interface IClipTrack
{
    void Show(float seconds);
}

/// <summary>Drives one channel of one target along a curve.</summary>
[Serializable]
internal sealed class ClipTrack<TTarget, TValue>(TTarget target, Action<TTarget, TValue> set, Curve<TValue> curve)
    : IClipTrack where TTarget : EngineObject
{
    public void Show(float seconds)
    {
        if (!target.IsDestroyed)
            set(target, curve.At(seconds));
    }
}
