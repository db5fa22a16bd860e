using System.Numerics;
using SkiaSharp;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.UI;
using Xunit;

namespace Tessel.Testing;

// Aiming the pointer at objects. Whatever covers them gets the events, as it would from a player.
public sealed partial class TestEngine
{
    /// <summary>Makes an outermost canvas of 540 by 960 units.</summary>
    public Canvas AddCanvas(int sortingOrder = 0) => Canvas.Create("Canvas", new Vector2(540, 960), sortingOrder);

    /// <summary>The surface pixel in the middle of a rectangle, or at another <see cref="Align"/> point.</summary>
    public Vector2 PointOn(Component target, Vector2? across = null)
    {
        var rect = target.UiRect;
        (rect.Root as UiRect)?.UpdateLayout();
        var local = rect.LocalRect.Min + rect.Size * (across ?? Align.Center);
        return Flip(rect.ToWorld(new Vector3(local, 0)).AsVector2());
    }

    /// <summary>Whether a press in the middle of the object would hit it or something below it.</summary>
    public bool CanReach(Component target) => HitOn(target)?.Transform.IsWithin(target.Transform) ?? false;

    public void MoveTo(Component target) => MoveTo(PointOn(target));

    public void GlideTo(Component target, int frames = 10) => GlideTo(PointOn(target), frames);

    /// <summary>Presses an object, and fails if it is hidden or covered.</summary>
    public void Press(Component target)
    {
        if (!CanReach(target))
            Assert.Fail($"A press on {target.Transform.Path} hits {HitOn(target)?.Transform.Path ?? "nothing"}.");
        Press(PointOn(target));
    }

    /// <summary>Clicks an object, and fails if it is hidden or covered.</summary>
    public void Click(Component target)
    {
        Press(target);
        Release();
    }

    /// <summary>Presses an object, keeps it held for a while and lets go.</summary>
    public void Hold(Component target, double seconds)
    {
        Press(target);
        RunFor(seconds);
        Release();
    }

    /// <summary>Presses the first object, glides over the others in turn and lets go on the last.</summary>
    public void Drag(Component from, params ReadOnlySpan<Component> over)
    {
        Press(from);
        foreach (var next in over)
            GlideTo(next);
        Release();
    }

    /// <summary>The colour last drawn in the middle of an object.</summary>
    public SKColor PixelAt(Component target)
    {
        var point = PointOn(target);
        return PixelAt((int)point.X, (int)point.Y);
    }

    private Graphic? HitOn(Component target) => Pointer.HitTest(Flip(PointOn(target)));

    private Vector2 Flip(Vector2 point) => point with { Y = Host.SurfaceSize.Height - point.Y };
}
