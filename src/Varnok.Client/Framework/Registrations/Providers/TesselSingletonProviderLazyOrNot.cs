using Tessel;
using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides one component, from the template at a path or else a new one. It is never injected.</summary>
public sealed class TesselSingletonProviderLazyOrNot<T> : IObjectProvider<T> where T : Component, new()
{
    private readonly bool _persistent;
    private readonly string? _fullPath;
    private T? _instance;

    public TesselSingletonProviderLazyOrNot(bool persistent, bool lazyInit, string? fullPath)
    {
        _persistent = persistent;
        _fullPath = fullPath;
        if (!lazyInit)
            _instance = Create();
    }

    public T GetObject(Container container) => _instance = _instance.OrNull() ?? Create();

    private T Create()
    {
        var instance = CreateFromTemplate() ?? Singletons.CreateComponent<T>();
        if (_persistent)
            instance.SceneObject.KeepAcrossScenes();
        return instance;
    }

    private T? CreateFromTemplate()
    {
        if (string.IsNullOrEmpty(_fullPath))
            return null;

        var created = Resources.Load<Template>(_fullPath)?.Create();
        if (created is not null && Singletons.TakeComponent<T>(created) is { } component)
            return component;

        Log.Warning($"No template of {typeof(T).Name} came from \"{_fullPath}\"; making a new scene object with one.");
        return null;
    }
}
