using System.Numerics;
using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Has cameras draw a mesh where its object stands.</summary>
public class Model : Component, IWorldShape
{
    [NotCopied] private Vector3[] _worldVertices = [];

    public Mesh? Mesh { get; set; }

    /// <summary>One for each section of the mesh. A section without one is not drawn.</summary>
    public List<Material> Materials { get; set; } = [];

    /// <summary>A material that can be changed without changing other models: a copy, made on first use.</summary>
    public Material OwnMaterial(int index)
    {
        if (Materials[index].Owner != this)
            Materials = [.. Materials[..index], new Material(Materials[index], this), .. Materials[(index + 1)..]];
        return Materials[index];
    }

    void IWorldShape.AddTo(TriangleList triangles)
    {
        if (Mesh is not { } mesh)
            return;

        Array.Resize(ref _worldVertices, mesh.Vertices.Length);
        Place(mesh, _worldVertices);
        for (var i = 0; i < Math.Min(mesh.Sections.Length, Materials.Count); i++)
            triangles.AddSurface(_worldVertices, mesh.Sections[i].AsSpan(), Materials[i]);
    }

    protected override void OnEnabled() => CameraSystem.Current.Shapes.Add(this);

    protected override void OnDisabled() => CameraSystem.Current.Shapes.Remove(this);

    private protected virtual void Place(Mesh mesh, Span<Vector3> worldVertices)
    {
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < worldVertices.Length; i++)
            worldVertices[i] = Vector3.Transform(mesh.Vertices[i], toWorld);
    }
}
