using System.Numerics;

namespace Tessel.UI;

/// <summary>Gives its children equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetAndRelayout(ref field, value); } = new(100);

    /// <summary>The number of columns; 0 for as many as fit.</summary>
    public int ColumnCount { get; set => SetAndRelayout(ref field, value); }

    protected override float MeasureInnerWidth(List<UiRect> members) =>
        Extent(ColumnCount > 0 ? ColumnCount : members.Count, CellSize.X);

    protected override float MeasureInnerHeight(List<UiRect> members, float innerWidth)
    {
        var columns = ColumnsWithin(innerWidth);
        return Extent((members.Count + columns - 1) / columns, CellSize.Y);
    }

    protected override void Arrange(List<UiRect> members, Vector2 innerSize)
    {
        var columns = ColumnsWithin(innerSize.X);
        var used = new Vector2(Extent(columns, CellSize.X), MeasureInnerHeight(members, innerSize.X));
        var corner = FirstCorner(innerSize - used);
        var pitch = CellSize + new Vector2(Spacing);
        for (var i = 0; i < members.Count; i++)
            members[i].PlaceInCell(corner + pitch * new Vector2(i % columns, i / columns), CellSize);
    }

    // The allowance keeps rounding from costing a column that fits exactly.
    private int ColumnsWithin(float width) =>
        ColumnCount > 0 ? ColumnCount : Math.Max((int)((width + Spacing + 0.01f) / (CellSize.X + Spacing)), 1);

    private float Extent(int cellCount, float cellLength) => cellCount * cellLength + GapsBetween(cellCount);
}
