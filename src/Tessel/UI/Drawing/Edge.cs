namespace Tessel.UI;

/// <summary>A side of a rectangle.</summary>
public enum Edge
{
    Left,
    Right,
    Bottom,
    Top,
}
