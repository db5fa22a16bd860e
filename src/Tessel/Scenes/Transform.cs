using System.Numerics;

namespace Tessel.Scenes;

/// <summary>An object's place in the hierarchy and in space: x to the right, y up, z forward.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>The local rotation as degrees about x, y and z. See <see cref="Rotations"/>.</summary>
    public Vector3 LocalAnglesDegrees
    {
        get => Rotations.ToDegrees(LocalRotation);
        set => LocalRotation = Rotations.FromDegrees(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down; exact unless a turned child is stretched.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The world point in this transform's space; zero along an axis that is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <summary>Turns so that <see cref="Forward"/> points at a world point, keeping upright.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
            Rotation = Rotations.Facing(worldPoint - Position);
    }

    /// <summary>Orbits a world point, turning along.</summary>
    public void RotateAround(Vector3 worldPoint, Vector3 worldAxis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), float.DegreesToRadians(degrees));
        Position = worldPoint + Vector3.Transform(Position - worldPoint, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Runs after the local position, rotation or scale has changed.</summary>
    protected virtual void OnPoseChanged()
    {
        if (IsActiveAndEnabled)
            Engine.RequestRedraw();
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        SceneChanges.Note();
        OnPoseChanged();
    }
}
