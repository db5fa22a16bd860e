using Tessel;
using Tessel.Audio;
using Tessel.Rendering;
using Tessel.Scenes;
using VarnokLib.Utils;

namespace Varnok.Client.Presentation;

/// <summary>A stack of cameras of which only the top one draws and listens.</summary>
public sealed class CameraStack : Component
{
    private readonly SwitchingStack<Camera> _cameras;

    public CameraStack() => _cameras = new(Switch);

    /// <summary>Raised just before a camera is switched on or off.</summary>
    public event Action<Camera, bool> OnCameraChanged = delegate { };

    /// <summary>From the bottom to the top.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>Null when the stack is empty or its top has been destroyed.</summary>
    public Camera? TopCamera => _cameras.Top;

    /// <summary>Makes a camera the top one, moving it up if it is already in the stack.</summary>
    public void Push(Camera? camera)
    {
        if (camera.IsAlive())
            _cameras.Push(camera);
        else
            Log.Error("Can't push null to camera stack");
    }

    /// <summary>Hands over to the camera below the top. The last camera is never popped.</summary>
    public void Pop() => _cameras.Pop();

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Switches the top camera on or off.</summary>
    public void SetActiveCameraState(bool active) => _cameras.SwitchTop(active);

    internal static void SwitchWithListener(Camera camera, bool active)
    {
        camera.Enabled = active;
        camera.SceneObject.Get<SoundListener>()?.Enabled = active;
    }

    private void Switch(Camera top, bool active)
    {
        OnCameraChanged(top, active);
        SwitchWithListener(top, active);
    }
}
