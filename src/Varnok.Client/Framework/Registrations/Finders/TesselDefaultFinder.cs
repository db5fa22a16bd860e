using Tessel.Scenes;

namespace TesselDI.Finders;

/// <summary>Finds a scene object by the engine's own path syntax.</summary>
public sealed class TesselDefaultFinder : ITesselSceneObjectFinder
{
    public SceneObject Find(string path) => Scene.Find(path) ?? throw Missing.Object(path);
}
