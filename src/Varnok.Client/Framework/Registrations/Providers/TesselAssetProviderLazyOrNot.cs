using Tessel;
using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides the stored data asset at a path itself, or else an empty one. It is never injected.</summary>
public sealed class TesselAssetProviderLazyOrNot<T> : IObjectProvider<T> where T : DataAsset, new()
{
    private readonly string? _fullPath;
    private T? _instance;

    public TesselAssetProviderLazyOrNot(bool lazyInit, string? fullPath)
    {
        _fullPath = fullPath;
        if (!lazyInit)
            _instance = Create();
    }

    public T GetObject(Container container) => _instance = _instance.OrNull() ?? Create();

    private T Create()
    {
        if (!string.IsNullOrEmpty(_fullPath))
        {
            if (Resources.Load<DataAsset>(_fullPath) is { } stored)
                return (T)stored;
            Log.Warning($"No asset of {typeof(T).Name} came from \"{_fullPath}\"; making a new instance.");
        }

        return Singletons.CreateAsset<T>();
    }
}
