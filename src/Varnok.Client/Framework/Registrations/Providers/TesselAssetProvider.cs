using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides one copy of a stored data asset, or an empty asset when none is stored. Injects once.</summary>
public sealed class TesselAssetProvider<T> : IObjectProvider<T> where T : DataAsset, new()
{
    private T? _instance;
    private bool _inited;

    public T GetObject(Container container)
    {
        _instance = _instance.OrNull()
            ?? (T?)Resources.Load<T>(Singletons.PathOf<T>())?.Copy()
            ?? Singletons.CreateAsset<T>();
        if (!_inited)
        {
            _inited = true;
            container.BuildUp(_instance);
        }

        return _instance;
    }
}
