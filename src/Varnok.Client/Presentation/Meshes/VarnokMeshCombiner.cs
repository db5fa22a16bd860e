using System.Numerics;
using Tessel.Rendering;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>At the start, merges the models below it into one, whose pieces still follow their objects.</summary>
public sealed class VarnokMeshCombiner : Component
{
    private readonly List<Transform> _excludedTransforms = [];
    private bool _useOnlyMeshesWithSameMaterial;

    /// <summary>Raised once the merged model is in place; never if there was nothing to merge.</summary>
    public event Action OnCombined = delegate { };

    /// <summary>Whether models of another material than the first are left alone, instead of taking it on.</summary>
    public bool UseOnlyMeshesWithSameMaterial
    {
        get => _useOnlyMeshesWithSameMaterial;
        set => _useOnlyMeshesWithSameMaterial = value;
    }

    /// <summary>These are left out, with all below them. Naming the root of the hierarchy has no effect.</summary>
    public List<Transform> ExcludedTransform => _excludedTransforms;

    /// <summary>Whether a model on the combiner's own object is merged too.</summary>
    public bool IncludeThisTransformToCombine { get; set; }

    /// <summary>What draws the result; null until there is one.</summary>
    public SkinnedModel? CombinedModel { get; private set; }

    protected override void Start()
    {
        var parts = SceneObject.GetAllInChildren<Model>().FindAll(IsToBeMerged);
        if (parts.Count == 0)
            return;

        var material = parts[0].Materials.FirstOrDefault();
        if (_useOnlyMeshesWithSameMaterial)
            parts.RemoveAll(part => part.Materials.FirstOrDefault() != material);

        var mesh = Merge(parts);
        parts.ForEach(static part => part.Enabled = false);
        CombinedModel = SceneObject.GetOrAdd<SkinnedModel>();
        CombinedModel.Bones = parts.ConvertAll(static part => part.Transform);
        CombinedModel.Mesh = mesh;
        CombinedModel.Materials = material is null ? [] : [material];

        // An own model that still draws keeps its mesh: with the merged one it would show all parts a second time.
        SceneObject.GetAll<Model>().Find(static own => own is not SkinnedModel && !own.Enabled)?.Mesh = mesh;
        OnCombined();
    }

    private static Mesh Merge(List<Model> parts) => Mesh
        .Combine(parts.Select(static part => (part.Mesh!, part.Transform.LocalToWorld)))
        .WithBones(
            [.. parts.SelectMany(static (part, bone) => Enumerable.Repeat(bone, part.Mesh!.Vertices.Length))],
            [.. parts.Select(static part => BindPoseOf(part.Transform))]);

    // A part that is scaled to nothing has no way back from the world, and stays a point.
    private static Matrix4x4 BindPoseOf(Transform bone) =>
        Matrix4x4.Invert(bone.LocalToWorld, out var worldToBone) ? worldToBone : default;

    private bool IsToBeMerged(Model model) =>
        model is { Mesh: not null } and not SkinnedModel
        && (IncludeThisTransformToCombine || model.SceneObject != SceneObject)
        && !IsExcluded(model.Transform);

    private bool IsExcluded(Transform node) =>
        node.Parent is { } parent && (_excludedTransforms.Contains(node) || IsExcluded(parent));
}
