using System.Numerics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Animation;

/// <summary>The properties that screens usually animate.</summary>
public static class Channels
{
    /// <summary>The local scale, the same on all axes.</summary>
    public static Channel<Component, float> Scale { get; } = new(
        target => target.Transform.LocalScale.X,
        (target, scale) => target.Transform.LocalScale = new Vector3(scale),
        float.Lerp);

    /// <summary>The local rotation in the screen's plane, in degrees anticlockwise.</summary>
    public static Channel<Component, float> Turn { get; } = new(
        target => target.Transform.LocalAnglesDegrees.Z,
        (target, degrees) => target.Transform.LocalAnglesDegrees = new Vector3(0, 0, degrees),
        float.Lerp);

    public static Channel<Transform, Vector3> LocalPosition { get; } =
        new(target => target.LocalPosition, (target, position) => target.LocalPosition = position, Vector3.Lerp);

    /// <summary>The x of <see cref="LocalPosition"/> alone.</summary>
    public static Channel<Transform, float> LocalX { get; } = new(
        target => target.LocalPosition.X,
        (target, x) => target.LocalPosition = target.LocalPosition with { X = x },
        float.Lerp);

    /// <summary>The local rotation in space, which changes the shortest way.</summary>
    public static Channel<Transform, Quaternion> LocalRotation { get; } =
        new(target => target.LocalRotation, (target, rotation) => target.LocalRotation = rotation, Quaternion.Slerp);

    /// <summary>The anchored position of the target's rectangle.</summary>
    public static Channel<Component, Vector2> Offset { get; } =
        new(target => target.UiRect.Offset, (target, offset) => target.UiRect.Offset = offset, Vector2.Lerp);

    /// <summary>The vertical part of <see cref="Offset"/>, snapped to whole units.</summary>
    public static Channel<Component, float> WholeY { get; } = new(
        target => target.UiRect.Offset.Y,
        (target, y) => target.UiRect.Offset = target.UiRect.Offset with { Y = MathF.Round(y) },
        float.Lerp);

    /// <summary>Whether the target's object is active. It switches on reaching a value, not on the way to it.</summary>
    public static Channel<Component, bool> Shown { get; } = new(
        target => target.SceneObject.IsActive,
        (target, isShown) => target.SceneObject.IsActive = isShown,
        (from, _, _) => from);

    /// <summary>The alpha of a whole group.</summary>
    public static Channel<CanvasGroup, float> Opacity { get; } =
        new(group => group.Alpha, (group, alpha) => group.Alpha = alpha, float.Lerp);
}
