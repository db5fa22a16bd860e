using System.Numerics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Input;

/// <summary>The mouse or the finger as this frame sees it.</summary>
public static class Pointer
{
    /// <summary>In pixels from the bottom left of the screen.</summary>
    public static Vector2 Position => System.Position;

    public static bool IsHeld => System.IsHeld;

    /// <summary>Whether the pointer went down in this frame, even if it is up again.</summary>
    public static bool WasPressed => System.PressFrame == Time.FrameCount;

    private static PointerSystem System => Engine.GetSystem<PointerSystem>();

    /// <summary>Raised for every press, before its listeners hear of it, with the object hit or null.</summary>
    public static event Action<SceneObject?>? Pressed
    {
        add => System.Pressed += value;
        remove => System.Pressed -= value;
    }

    /// <summary>The topmost graphic that a press at this point of the screen would hit right now.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        var canvases = Engine.GetSystem<CanvasSystem>();
        canvases.Refresh();
        return canvases.HitTest(screenPoint);
    }
}
