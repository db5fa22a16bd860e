/*
 * Duplicates a tree in two passes. CopyShape makes each object with its transform and components
 * and pairs it with its original in the shared FieldCopier. Only then does Copy fill in the
 * fields, so that a reference to any object in the tree finds its counterpart. SceneObject.Copy
 * runs this inside a held build, which keeps the copies inactive until the fields are in place.
 */
namespace Tessel.Scenes;

/// <summary>Copies a tree of objects: first its shape, then the fields, once every counterpart exists.</summary>
internal sealed class TreeCopier
{
    private readonly FieldCopier _fields = new(copiesPlainObjects: false);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject original, Transform? parent)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"\"{original.Name}\" has been destroyed and cannot be copied.");

        // Listed beforehand, because the copy may be placed inside the original.
        var originals = original.SelfAndDescendants(includeInactive: true).ToList();
        var copier = new TreeCopier();
        var root = copier.CopyShape(original, parent);
        // Parents must come before their children in the list, because a child's new parent is
        // looked up among the pairs made so far.
        foreach (var descendant in originals.Skip(1))
            copier.CopyShape(descendant, copier._fields.CounterpartOf(descendant.Transform.Parent!));
        foreach (var (from, to) in copier._components)
            copier._fields.CopyFields(from, to);
        return root;
    }

    private SceneObject CopyShape(SceneObject original, Transform? parent)
    {
        var transform = (Transform)Activator.CreateInstance(original.Transform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(original.Name, parent, transform)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsActive = original.IsActive,
        };

        _fields.Pair(original, copy);
        foreach (var component in original.Components)
        {
            // The constructor has already attached the transform, and Add throws for a second one.
            var counterpart = component is Transform ? transform : copy.Add(component.GetType());
            counterpart.Enabled = component.Enabled;
            _fields.Pair(component, counterpart);
            _components.Add((component, counterpart));
        }

        return copy;
    }
}
