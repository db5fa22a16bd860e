namespace TesselDI.Providers;

/// <summary>Asks a factory until it returns an object, then keeps that object.</summary>
public sealed class CustomProviderSingleton<T>(Func<T?> getter) : IObjectProvider<T> where T : class
{
    private readonly Func<T?> _getter = getter;
    private T? _instance;

    public T? GetObject(Container container) => _instance ??= _getter();
}
