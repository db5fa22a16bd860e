using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides the first component of a type in the scene, and fails when there is none.</summary>
public sealed class TesselSceneObjectProvider<T> : IObjectProvider<T> where T : class
{
    public T GetObject(Container container) => Scene.FindFirst<T>() ?? throw Missing.Component<T>("!");
}
