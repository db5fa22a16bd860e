/*
 * Resizes its object every frame from the distance to the camera, so that it goes on filling the
 * view when either of them moves.
 */
using System.Numerics;
using Tessel;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Varnok.Client.Presentation;

/// <summary>Scales a square with sides of 1 so that it fills a camera's view, by default its parent's.</summary>
public sealed class CameraSizedPlane : Component
{
    private Camera? _camera;

    public void SetCamera(Camera camera) => _camera = camera;

    protected override void Start()
    {
        // A camera set before the start takes precedence over the parent's.
        _camera = _camera.OrNull() ?? Transform.Parent?.SceneObject.Get<Camera>();
        if (_camera is not null)
            return;

        Log.Error("CameraSizedPlane needs reference to Camera or be child of Camera");
        Enabled = false;
    }

    protected override void Update()
    {
        if (!_camera.IsAlive())
            return;

        // A view height of 4 at an aspect of 1.5 gives a scale of 6 by 4.
        var height = _camera.ViewHeightAt(Vector3.Distance(Transform.Position, _camera.Transform.Position));
        Transform.LocalScale = new Vector3(height * _camera.Aspect, height, 1);
    }
}
