using Tessel.Scenes;
using TesselDI.Providers;

namespace TesselDI.Sources.Providers;

/// <summary>Provides a new copy of a template (or one of its components) or of a data asset at every lookup.</summary>
public sealed class TesselResourceProvider<T>(string path) : IObjectProvider<T> where T : class
{
    private readonly string _path = path;

    public T? GetObject(Container container) => Resources.Load<object>(_path) switch
    {
        Template template when typeof(T) == typeof(SceneObject) => template.Create() as T,
        Template template => Singletons.TakeComponent<T>(template.Create()),
        DataAsset asset => (T)(object)asset.Copy(),
        _ => throw new ContainerException($"There is no template or data asset at \"{_path}\""),
    };
}
