namespace TesselDI.Providers;

/// <summary>Makes and injects one object on the first lookup and keeps it.</summary>
public sealed class SingletonProvider<T> : IObjectProvider<T> where T : new()
{
    private bool _inited;
    private T? _instance;

    public T? GetObject(Container container)
    {
        if (!_inited)
        {
            // Stored before injection, so that singletons which need each other do not recurse.
            _instance = new T();
            _inited = true;
            container.BuildUp(_instance);
        }

        return _instance;
    }
}
