namespace Tessel.Rendering;

/// <summary>When a triangle is drawn: solid ones first, then the blended ones from the back to the front.</summary>
/// <param name="IsBlended">Whether what lies behind can show through, so that it must not hide it.</param>
/// <param name="Distance">How far in front of the camera it is.</param>
/// <param name="Serial">Settles ties, so that shapes at the same distance do not flicker.</param>
internal readonly record struct DrawingTurn(bool IsBlended, float Distance, int Serial) : IComparable<DrawingTurn>
{
    // Solid triangles go from the front to the back, which spares painting what is hidden.
    private (bool, float, int) Key => (IsBlended, IsBlended ? -Distance : Distance, Serial);

    public int CompareTo(DrawingTurn other) => Key.CompareTo(other.Key);
}
