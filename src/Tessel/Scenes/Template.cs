namespace Tessel.Scenes;

/// <summary>A function that builds and wires a tree of objects, as often as one is needed.</summary>
/// <param name="build">Makes the root under the parent it is given, fills it and returns it.</param>
public sealed class Template(Func<Transform?, SceneObject> build)
{
    /// <summary>A template whose root has a plain transform and is made for <paramref name="fill"/>.</summary>
    public Template(string name, Action<SceneObject> fill)
        : this(parent => SceneObject.Build(name, parent, fill))
    {
    }

    /// <summary>Builds the tree while it is inactive; its components wake before this returns.</summary>
    /// <param name="parent">Where the root goes; null for the top of the scene.</param>
    /// <param name="prepare">Sees the finished tree before anything in it wakes.</param>
    public SceneObject Create(Transform? parent = null, Action<SceneObject>? prepare = null) =>
        Engine.Current.World.BuildHeld(() =>
        {
            var root = build(parent);
            prepare?.Invoke(root);
            return root;
        });

    /// <summary>Builds the tree and returns its root's <typeparamref name="T"/>.</summary>
    public T Create<T>(Transform? parent = null) where T : class => Create(parent).Require<T>();
}
