namespace TesselDI.Providers;

/// <summary>Provides a ready-made object as it is.</summary>
public sealed class InstanceProvider<T>(T instance) : IObjectProvider<T>
{
    private readonly T _instance = instance;

    public T GetObject(Container container) => _instance;
}
