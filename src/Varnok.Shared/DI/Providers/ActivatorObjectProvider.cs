namespace TesselDI.Providers;

/// <summary>Makes and injects a new object for every lookup.</summary>
public sealed class ActivatorObjectProvider<T> : IObjectProvider<T> where T : new()
{
    public T GetObject(Container container)
    {
        var instance = new T();
        container.BuildUp(instance);
        return instance;
    }
}
