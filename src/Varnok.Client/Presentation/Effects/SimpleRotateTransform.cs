using System.Numerics;
using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Spins its object at a constant rate.</summary>
public sealed class SimpleRotateTransform : Component
{
    /// <summary>Degrees a second about the object's own x, y and z.</summary>
    public Vector3 Speed { get; set; }

    // Normalised, as rounding errors would add up over the frames and begin to stretch the object.
    protected override void Update() => Transform.LocalRotation =
        Quaternion.Normalize(Transform.LocalRotation * Rotations.FromDegrees(Speed * Time.DeltaSeconds));
}
