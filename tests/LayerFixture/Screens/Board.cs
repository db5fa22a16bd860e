using LayerFixture.Data;

namespace LayerFixture.Screens;

/// <summary>A screen, which may import the data.</summary>
public sealed class Board
{
    public int Cells => Tally.Of([1, 2]);

    public bool IsClear { get; private set; }

    public void Clear() => IsClear = true;
}
