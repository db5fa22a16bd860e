using System.Numerics;
using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>A model in which each vertex follows one bone. Where its own object stands does not matter.</summary>
public sealed class SkinnedModel : Model
{
    [NotCopied] private Matrix4x4[] _poses = [];

    /// <summary>One for each bind pose of the mesh. What a destroyed bone carried is not drawn.</summary>
    public List<Transform> Bones { get; set; } = [];

    private protected override void Place(Mesh mesh, Span<Vector3> worldVertices)
    {
        if (mesh.VertexBones.IsEmpty)
        {
            base.Place(mesh, worldVertices);
            return;
        }

        // The zero matrix shrinks the triangles of a missing bone to a point.
        Array.Resize(ref _poses, mesh.BindPoses.Length);
        for (var i = 0; i < _poses.Length; i++)
            _poses[i] = i < Bones.Count && Bones[i].IsAlive() ? mesh.BindPoses[i] * Bones[i].LocalToWorld : default;
        for (var i = 0; i < worldVertices.Length; i++)
            worldVertices[i] = Vector3.Transform(mesh.Vertices[i], _poses[mesh.VertexBones[i]]);
    }
}
