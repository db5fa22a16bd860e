namespace LayerFixture.Extras;

/// <summary>A namespace that the tables lack.</summary>
public static class Extra;
