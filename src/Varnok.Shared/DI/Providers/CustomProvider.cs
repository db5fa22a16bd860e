namespace TesselDI.Providers;

/// <summary>Asks a factory on every lookup.</summary>
public sealed class CustomProvider<T>(Func<T?> getter) : IObjectProvider<T>
{
    private readonly Func<T?> _getter = getter;

    public T? GetObject(Container container) => _getter();
}
