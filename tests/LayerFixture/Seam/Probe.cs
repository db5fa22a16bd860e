namespace LayerFixture.Seam;

/// <summary>The lowest layer, which reaches a screen through a variable whose type it never names.</summary>
public static class Probe
{
    public static int Depth()
    {
        var board = Origin.Current.Board;
        board.Clear();
        return 1;
    }
}
