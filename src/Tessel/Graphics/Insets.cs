using System.Numerics;

namespace Tessel.Graphics;

/// <summary>Distances inwards from the four edges of a rectangle. A single number converts to equal insets.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>What the insets take from the width and from the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
