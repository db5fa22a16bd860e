using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>One property that tweens and clips can drive. The usual ones are in <see cref="Channels"/>.</summary>
public sealed record Channel<TTarget, TValue>(
    Func<TTarget, TValue> Get, Action<TTarget, TValue> Set, Blend<TValue> Blend)
    where TTarget : EngineObject;
