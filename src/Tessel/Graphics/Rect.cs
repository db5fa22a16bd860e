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
}
