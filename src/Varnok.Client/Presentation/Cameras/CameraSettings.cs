using System.Numerics;
using Tessel.Rendering;
using Tessel.Scenes;

namespace CameraTools.Sources;

/// <summary>Remembers the field of view and the rotation with which the camera on its object started.</summary>
public sealed class CameraSettings : Component
{
    private bool _isStaticCamera;
    private Camera? _cam;
    private float _fov;
    private Quaternion _rotation;

    /// <summary>Tells whoever moves cameras that this one is meant to stay as it is.</summary>
    public bool IsStaticCamera { get => _isStaticCamera; set => _isStaticCamera = value; }

    /// <summary>Puts both back. Before the start there is nothing to put back.</summary>
    public void RestoreSettings()
    {
        _cam?.FieldOfViewDegrees = _fov;
        _cam?.Transform.LocalRotation = _rotation;
    }

    protected override void Start()
    {
        _cam = SceneObject.Require<Camera>();
        _fov = _cam.FieldOfViewDegrees;
        _rotation = Transform.LocalRotation;
    }
}
