namespace TesselDI.Providers;

/// <summary>Provides a ready-made object whose type is known only at run time.</summary>
public sealed class InstanceProviderNonGeneric(object? instance) : IProviderWrapper
{
    private readonly object? _instance = instance;

    public object? GetObject(Container container) => _instance;
}
