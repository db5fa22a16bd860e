namespace LayerFixture.Data;

/// <summary>Declares the namespace of the folder above its own.</summary>
public static class Stray;
