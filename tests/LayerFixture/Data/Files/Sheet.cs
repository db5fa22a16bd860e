namespace LayerFixture.Data.Files;

/// <summary>What the data alone may import, and which calls the seam from a lambda.</summary>
public static class Sheet
{
    public static int Sum(int[] cells) => cells.Sum();

    public static Func<int> Later() => () => Seam.Probe.Depth();
}
