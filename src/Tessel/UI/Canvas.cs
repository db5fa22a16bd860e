using System.Numerics;
using Tessel.Input;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Shows the graphics below it, parents first. The outermost canvas covers the screen.</summary>
/// <remarks>A nested canvas keeps its rectangle, has its own place in the order and escapes outer masks.</remarks>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher orders are drawn later; among equals, the canvas that was enabled later.</summary>
    public int SortingOrder { get; set => SetAndRedraw(ref field, value); }

    public CanvasScaling Scaling { get; set => SetAndRescale(ref field, value); }

    /// <summary>The screen size, in units, that the content was designed for.</summary>
    public Vector2 ReferenceSize { get; set => SetAndRescale(ref field, value); } = Vector2.One;

    /// <summary>For <see cref="CanvasScaling.Match"/>: 0 matches the width, 1 the height.</summary>
    public float HeightWeight { get; set => SetAndRescale(ref field, value); } = 1;

    /// <summary>The camera whose world lies just below this outermost canvas, and whose blur covers it.</summary>
    public Camera? Camera { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The outermost canvas around this one, or this one.</summary>
    public Canvas Outermost => Transform.Parent?.SceneObject.GetInParents<Canvas>()?.Outermost ?? this;

    public float PixelsPerUnit => Outermost.ScaleFor(ScreenSize);

    internal static Vector2 ScreenSize
    {
        get
        {
            var size = Engine.Current.Host.SurfaceSize;
            return Vector2.Max(new Vector2(size.Width, size.Height), Vector2.One);
        }
    }

    /// <summary>Makes an outermost canvas that fits <paramref name="referenceSize"/> into the screen.</summary>
    public static Canvas Create(string name, Vector2 referenceSize, int sortingOrder = 0) =>
        UiRect.Create(name).SceneObject.Add<Canvas>(canvas =>
        {
            canvas.Scaling = CanvasScaling.Fit;
            canvas.ReferenceSize = referenceSize;
            canvas.SortingOrder = sortingOrder;
        });

    internal void CoverScreen()
    {
        var screen = ScreenSize;
        var scale = ScaleFor(screen);
        var rect = UiRect;
        rect.Size = screen / scale;
        rect.LocalScale = new Vector3(scale);
        rect.LocalPosition = new Vector3(screen * rect.Pivot, 0);
    }

    protected override void OnEnabled()
    {
        if (Outermost == this)
            CoverScreen();
        Engine.GetSystem<CanvasSystem>().Add(this);
        Engine.GetSystem<PointerSystem>();
    }

    protected override void OnDisabled() => Engine.GetSystem<CanvasSystem>().Remove(this);

    // The outermost canvas covers the screen at the size that these give it, which all below it are laid out in.
    private static void SetAndRescale<T>(ref T current, T value)
    {
        if (Replace(ref current, value))
            SceneChanges.NoteLayout();
    }

    // The cameras' pictures may change places with the canvas, which comparing its graphics would not show.
    private static void SetAndRedraw<T>(ref T current, T value)
    {
        if (!Replace(ref current, value))
            return;

        SceneChanges.Note();
        Engine.RequestRedraw();
    }

    private float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceSize;
        return Scaling switch
        {
            CanvasScaling.Fit => Math.Min(ratio.X, ratio.Y),

            // A geometric mean, so that twice the width and half the height cancel out.
            CanvasScaling.Match => MathF.Pow(ratio.X, 1 - HeightWeight) * MathF.Pow(ratio.Y, HeightWeight),
            _ => 1,
        };
    }
}
