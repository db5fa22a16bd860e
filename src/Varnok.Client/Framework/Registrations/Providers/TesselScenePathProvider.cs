using TesselDI.Finders;

namespace TesselDI.Providers;

/// <summary>Provides the object at a path of <see cref="TesselMaskFinder"/>, or one of its components.</summary>
public sealed class TesselScenePathProvider<T>(string path) : IObjectProvider<T> where T : class
{
    private readonly string _path = path;

    public T GetObject(Container container)
    {
        var found = new TesselMaskFinder().Find(_path);
        return found as T ?? found.Get<T>() ?? throw Missing.Component<T>($" of game object \"{_path}\"");
    }
}
