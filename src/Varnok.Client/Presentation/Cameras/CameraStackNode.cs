using Tessel.Rendering;
using Tessel.Scenes;
using TesselDI;
using TesselDI.Base;

namespace Varnok.Client.Presentation;

/// <summary>Ties the camera on its object to the container's <see cref="CameraStack"/> while it lives.</summary>
public sealed class CameraStackNode : InitableBehaviour
{
    [Dependency] private CameraStack? _stack = null;
    private bool _activateOnStart;

    // Kept, because the camera may be destroyed before this component is.
    private Camera? _camera;

    /// <summary>Whether the camera takes over once initialised. If not, it is off until it is pushed.</summary>
    public bool ActivateOnStart { get => _activateOnStart; set => _activateOnStart = value; }

    protected override void SafeStart()
    {
        _camera = SceneObject.Require<Camera>();
        if (_activateOnStart)
            _stack?.Push(_camera);
        else
            CameraStack.SwitchWithListener(_camera, false);
    }

    protected override void OnDestroyed()
    {
        if (_camera is not null && _stack.IsAlive())
            _stack.RemoveCamera(_camera);
    }
}
