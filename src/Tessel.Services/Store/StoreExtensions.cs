namespace Tessel.Services.Store;

/// <summary>The operations that only some stores have.</summary>
public sealed record StoreExtensions(AppleExtension Apple);
