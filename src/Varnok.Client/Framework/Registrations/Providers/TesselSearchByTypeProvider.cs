using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides the first component of a type in the scene; finding none is no failure.</summary>
public sealed class TesselSearchByTypeProvider<T> : IObjectProvider<T> where T : class
{
    public T? GetObject(Container container) => Scene.FindFirst<T>();
}
