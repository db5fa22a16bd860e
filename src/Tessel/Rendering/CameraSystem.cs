using SkiaSharp;
using Tessel.UI;

namespace Tessel.Rendering;

/// <summary>Knows what there is to see, and draws the cameras' pictures among the canvases.</summary>
/// <remarks>It joins the frame with the first camera, light or shape, so a flat game never pays for it.</remarks>
internal sealed class CameraSystem : EngineSystem
{
    public CameraSystem() => Engine.GetSystem<CanvasSystem>().Cameras = this;

    public static CameraSystem Current => Engine.GetSystem<CameraSystem>();

    /// <summary>In the order they were enabled, which is the order they draw in.</summary>
    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<IWorldShape> Shapes { get; } = [];

    public bool BlursWindow => Cameras.Exists(static camera => camera is { Target: null, Picture.IsBlurred: true });

    /// <summary>Draws the cameras that belong to none of the canvases.</summary>
    public void DrawBelow(ReadOnlySpan<Canvas> canvases, SKCanvas surface)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Target is null && !IsNamedBy(canvases, camera))
                camera.Picture.Draw(surface);
        }
    }

    /// <summary>Draws the world of a canvas's camera, if this is the first canvas of that camera.</summary>
    public void DrawBefore(ReadOnlySpan<Canvas> canvases, int index, SKCanvas surface)
    {
        if (WindowCameraOf(canvases[index]) is { } camera && !IsNamedBy(canvases[..index], camera))
            camera.Picture.DrawWorld(surface);
    }

    /// <summary>Applies the blur of a canvas's camera, if this is the last canvas of that camera.</summary>
    public void DrawAfter(ReadOnlySpan<Canvas> canvases, int index, SKCanvas surface)
    {
        if (WindowCameraOf(canvases[index]) is { } camera && !IsNamedBy(canvases[(index + 1)..], camera))
            camera.Picture.Blur(surface);
    }

    protected internal override void Layout()
    {
        foreach (var camera in Cameras)
            camera.Render();
    }

    private static Camera? WindowCameraOf(Canvas canvas) =>
        canvas.Outermost.Camera is { IsActiveAndEnabled: true, Target: null } camera ? camera : null;

    private static bool IsNamedBy(ReadOnlySpan<Canvas> canvases, Camera camera)
    {
        foreach (var canvas in canvases)
        {
            if (WindowCameraOf(canvas) == camera)
                return true;
        }

        return false;
    }
}
