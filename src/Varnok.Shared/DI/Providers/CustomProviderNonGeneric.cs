namespace TesselDI.Providers;

/// <summary>Asks an untyped factory on every lookup.</summary>
public sealed class CustomProviderNonGeneric(Func<object?> getter) : IProviderWrapper
{
    private readonly Func<object?> _getter = getter;

    public object? GetObject(Container container) => _getter();
}
