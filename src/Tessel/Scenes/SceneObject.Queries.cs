namespace Tessel.Scenes;

// Finding components on and around an object. T may be a component class or an interface.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get"/>, for a component that must be there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class =>
        [.. Components.Where(static component => !component.IsDestroyed).OfType<T>()];

    /// <summary>The nearest on this object or above it, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first on this object or below it, depth first.</summary>
    public T? GetInChildren<T>() where T : class =>
        SelfAndDescendants().Select(static found => found.Get<T>()).OfType<T>().FirstOrDefault();

    /// <summary>All on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>() where T : class =>
        [.. SelfAndDescendants().SelectMany(static found => found.GetAll<T>())];

    /// <summary>This object and those below it, depth first, leaving out branches that are switched off.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        yield return this;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.IsActive)
                continue;

            foreach (var descendant in child.SceneObject.SelfAndDescendants(includeInactive))
                yield return descendant;
        }
    }
}
