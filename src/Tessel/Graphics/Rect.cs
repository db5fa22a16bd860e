using System.Numerics;

namespace Tessel.Graphics;

/// <summary>An upright rectangle in a space whose y points up.</summary>
/// <param name="Min">The bottom left corner.</param>
/// <param name="Size">Width and height.</param>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Shrunk(Insets insets) => new(Min + new Vector2(insets.Left, insets.Bottom), Size - insets.Total);

    /// <summary>The upright box around this rectangle once it has been moved, scaled and turned.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return new Rect(Vector2.Transform(Center, matrix) - size / 2, size);
    }
}
