using LayerFixture.Data.Files;

namespace LayerFixture.Data;

/// <summary>Data, which reaches a screen through the using that covers the whole project.</summary>
public static class Tally
{
    public static int Of(int[] cells) => Sheet.Sum(cells);

    public static int Count(Board board) => board.Cells;
}
