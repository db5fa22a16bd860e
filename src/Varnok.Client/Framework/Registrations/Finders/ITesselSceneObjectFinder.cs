using Tessel.Scenes;

namespace TesselDI.Finders;

/// <summary>Finds a scene object by a path.</summary>
public interface ITesselSceneObjectFinder
{
    /// <exception cref="ContainerException">The path is malformed or leads to nothing.</exception>
    SceneObject Find(string path);
}
