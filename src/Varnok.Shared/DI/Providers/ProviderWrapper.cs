namespace TesselDI.Providers;

/// <summary>Lets the container store a typed provider.</summary>
public sealed class ProviderWrapper<T>(IObjectProvider<T> provider) : IProviderWrapper
{
    private readonly IObjectProvider<T> _provider = provider;

    public object? GetObject(Container container) => _provider.GetObject(container);
}
