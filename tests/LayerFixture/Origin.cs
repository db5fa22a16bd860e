namespace LayerFixture;

/// <summary>What every namespace below sees without importing it.</summary>
public sealed class Origin
{
    public static Origin Current { get; } = new();

    internal Board Board { get; } = new();
}
