using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Something that cameras can see.</summary>
internal interface IWorldShape
{
    SceneObject SceneObject { get; }

    void AddTo(TriangleList triangles);
}
