using System.Numerics;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Makes its object follow another without being its child.</summary>
public sealed class LinkTransform : Component
{
    private Transform? _target;

    /// <summary>What to follow. Setting it moves the object at once.</summary>
    public Transform? Target
    {
        get => _target;
        set
        {
            _target = value;
            UpdatePosition();
        }
    }

    /// <summary>From the target to this object, along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    public bool IsInheritRotation { get; set; }

    public void UpdatePosition()
    {
        if (IsDestroyed || !_target.IsAlive())
            return;

        Transform.Position = _target.Position + Offset;
        if (IsInheritRotation)
            Transform.Rotation = _target.Rotation;
    }

    protected override void LateUpdate() => UpdatePosition();
}
