using System.Collections.Immutable;
using System.Numerics;

namespace Tessel.Rendering;

/// <summary>Flat triangles between shared vertices, visible from both sides. A mesh never changes.</summary>
public sealed class Mesh
{
    /// <param name="vertices">The corners.</param>
    /// <param name="sections">One for each material: three indices into the vertices for each triangle.</param>
    public Mesh(ImmutableArray<Vector3> vertices, params ImmutableArray<ImmutableArray<int>> sections)
    {
        if (sections.Any(section => section.Length % 3 != 0 || section.Any(i => i < 0 || i >= vertices.Length)))
            throw new ArgumentException("Each triangle needs three of the vertices.", nameof(sections));

        Vertices = vertices;
        Sections = sections;
    }

    /// <summary>A square with sides of 1 around the origin, across the z axis.</summary>
    public static Mesh Square { get; } = new(
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)], Quad(0, 1, 3, 2));

    /// <summary>A cube with sides of 1 around the origin.</summary>
    public static Mesh Cube { get; } = new(
        [.. Square.Vertices.Select(v => v with { Z = -0.5f }), .. Square.Vertices.Select(v => v with { Z = 0.5f })],
        ImmutableArray.Create<int>(
        [
            .. Quad(0, 1, 3, 2), .. Quad(4, 5, 7, 6), .. Quad(0, 1, 5, 4),
            .. Quad(2, 3, 7, 6), .. Quad(0, 2, 6, 4), .. Quad(1, 3, 7, 5),
        ]));

    public ImmutableArray<Vector3> Vertices { get; }

    public ImmutableArray<ImmutableArray<int>> Sections { get; }

    /// <summary>For each vertex, the one bone of a <see cref="SkinnedModel"/> that carries it.</summary>
    public ImmutableArray<int> VertexBones { get; private init; } = [];

    /// <summary>For each bone, the way from the mesh's space into the bone's.</summary>
    public ImmutableArray<Matrix4x4> BindPoses { get; private init; } = [];

    /// <summary>Joins meshes, each placed by its matrix, into one with a single section.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        List<Vector3> vertices = [];
        List<int> indices = [];
        foreach (var (mesh, placement) in parts)
        {
            var first = vertices.Count;
            vertices.AddRange(mesh.Vertices.Select(vertex => Vector3.Transform(vertex, placement)));
            indices.AddRange(mesh.Sections.SelectMany(section => section).Select(index => first + index));
        }

        return new Mesh([.. vertices], indices.ToImmutableArray());
    }

    /// <summary>The same triangles, with each vertex bound to a bone.</summary>
    public Mesh WithBones(ImmutableArray<int> vertexBones, ImmutableArray<Matrix4x4> bindPoses)
    {
        if (vertexBones.Length != Vertices.Length || vertexBones.Any(bone => bone < 0 || bone >= bindPoses.Length))
            throw new ArgumentException("Each vertex needs a bone that has a bind pose.", nameof(vertexBones));

        return new Mesh(Vertices, Sections) { VertexBones = vertexBones, BindPoses = bindPoses };
    }

    private static ImmutableArray<int> Quad(int a, int b, int c, int d) => [a, b, c, a, c, d];
}
