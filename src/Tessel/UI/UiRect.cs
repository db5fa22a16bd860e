using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>A transform with a rectangle that is anchored in its parent's. Y points up.</summary>
/// <remarks>
/// Under a layout group the anchors refer to the cell that the group hands out instead of to the whole parent, so a
/// group never overwrites what is set here. Below a canvas, world space is the screen in pixels from the bottom left.
/// </remarks>
public sealed class UiRect : Transform
{
    private Vector2 _extraSize;

    // Measured from the parent's top left corner, which is the one that stays put while a list grows.
    private Rect _cell;
    private Transform? _cellOwner;

    /// <summary>Where the bottom left corner is tied, from (0, 0) to (1, 1) across the parent.</summary>
    public Vector2 AnchorMin { get; set => ChangeShape(ref field, value); } = Align.Center;

    /// <summary>Where the top right corner is tied. Anchors that lie apart stretch the rectangle.</summary>
    public Vector2 AnchorMax { get; set => ChangeShape(ref field, value); } = Align.Center;

    /// <summary>The point of the rectangle that its position names, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Move(ref field, value); } = Align.Center;

    /// <summary>The anchored position: how far the pivot lies from its place between the anchors.</summary>
    public Vector2 Offset { get; set => Move(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 ExtraSize { get => _extraSize; set => ChangeShape(ref _extraSize, value); }

    public Vector2 Size
    {
        get => AnchorSpan + _extraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width { get => Size.X; set => ExtraSize = _extraSize with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => ExtraSize = _extraSize with { Y = value - AnchorSpan.Y }; }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The upright box around the rectangle in world space.</summary>
    public Rect WorldRect => LocalRect.Transformed(Flatten(LocalToWorld));

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + Offset, base.LocalPosition.Z);
        set
        {
            Offset = value.AsVector2() - AnchorPoint;
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * Frame.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            var frame = Frame;
            return frame.Min + frame.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    private Rect Frame
    {
        get
        {
            if (Parent is not UiRect parent)
                return default;

            var whole = parent.LocalRect;
            var topLeft = new Vector2(whole.Min.X, whole.Max.Y);
            return _cellOwner == parent ? _cell with { Min = topLeft + _cell.Min } : whole;
        }
    }

    /// <summary>Makes an object whose rectangle fills its parent's.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var rect = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        return (UiRect)new SceneObject(name, parent, rect).Transform;
    }

    /// <summary>Whether a point of the screen, such as the pointer's position, lies in the rectangle.</summary>
    public bool Contains(Vector2 screenPoint) => LocalRect.Contains(ScreenToLocal(screenPoint));

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(new Vector3(screenPoint, 0)).AsVector2();

    /// <summary>Says that the size this rectangle asks of a layout may have changed.</summary>
    public void InvalidateLayout()
    {
        // A rectangle that is still being made belongs to no layout yet.
        if (SceneObject is not null)
            LayoutPass.Invalidate(this);
    }

    /// <summary>Lays out what is below this rectangle now instead of at the end of the frame.</summary>
    public void UpdateLayout() => LayoutPass.Run(this);

    /// <summary>The part of a transform that moves points within the screen's plane.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);

    internal bool Stretches(Axis axis) => AnchorMin[(int)axis] != AnchorMax[(int)axis];

    /// <summary>Anchors the rectangle in a cell of its parent, given from the top left with y pointing down.</summary>
    internal void PlaceInCell(Vector2 topLeft, Vector2 size)
    {
        _cell = new Rect(new Vector2(topLeft.X, -topLeft.Y - size.Y), size);
        _cellOwner = Parent;
        SceneChanges.NoteLayout();
    }

    internal void LeaveCell()
    {
        _cellOwner = null;
        SceneChanges.NoteLayout();
    }

    /// <summary>Resizes for a layout step, which must not ask for another by doing so.</summary>
    internal void FitTo(Axis axis, float length)
    {
        _extraSize[(int)axis] = length - AnchorSpan[(int)axis];
        SceneChanges.NoteLayout();
    }

    // The canvases see for themselves what has moved, and redraw only there.
    protected override void OnPoseChanged()
    {
    }

    private void ChangeShape(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;

        current = value;
        SceneChanges.NoteLayout();
        InvalidateLayout();
    }

    private static void Move(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;

        current = value;
        SceneChanges.Note();
    }
}
