namespace Tessel.Services.Store;

/// <summary>How the test store behaves.</summary>
public sealed record StoreSettings
{
    /// <summary>How long the store takes to open, and to answer a confirmed purchase.</summary>
    public double AnswerSeconds { get; init; } = 0.5;

    /// <summary>When set, every initialisation fails for this reason.</summary>
    public StoreFailure? InitializationFailure { get; init; }

    /// <summary>When set, every purchase that the player confirms fails for this reason.</summary>
    /// <remarks>Unlike a real store's, a duplicate forced here is not followed by the earlier sale.</remarks>
    public PurchaseFailure? PurchaseFailure { get; init; }
}
