namespace Tessel.Scenes;

// Parents, children and their order.
public partial class Transform
{
    [field: NotCopied]
    public Transform? Parent { get; private set; }

    /// <summary>The children in order: a snapshot not to be written to. A loop may move or destroy them.</summary>
    [field: NotCopied]
    public Transform[] Children { get; private set; } = [];

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this object, each after a slash.</summary>
    public string Path => $"{Parent?.Path}/{Name}";

    /// <summary>The place among the parent's children. An index out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Array.IndexOf(Siblings, this);
        set
        {
            var index = Math.Min(Math.Max(value, 0), Siblings.Length - 1);
            if (IsDestroyed || index == SiblingIndex)
                return;

            var others = OtherSiblings;
            Siblings = [.. others[..index], this, .. others[index..]];
            SceneChanges.NoteLayout();
            Engine.RequestRedraw();
            Parent?.SceneObject.Notify(Callback.ChildrenChanged);
        }
    }

    private Transform[] Siblings
    {
        get => Parent?.Children ?? Engine.Current.World.Roots;
        set
        {
            if (Parent is null)
                Engine.Current.World.Roots = value;
            else
                Parent.Children = value;
        }
    }

    private Transform[] OtherSiblings => Array.FindAll(Siblings, sibling => sibling != this);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    /// <param name="parent">The new parent; null for none.</param>
    /// <param name="keepWorldPose">Whether to stay put in the world instead of keeping the local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself.");
        ThrowIfDestroyed(parent);

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        Siblings = OtherSiblings;
        Parent = parent;
        Siblings = [.. Siblings, this];
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
        }

        SceneChanges.NoteLayout();
        Engine.RequestRedraw();
        SceneObject.RefreshActivity();
        foreach (var moved in SceneObject.SelfAndDescendants(includeInactive: true))
            moved.Notify(Callback.ParentChanged);
        oldParent?.SceneObject.Notify(Callback.ChildrenChanged);
        parent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first direct child of that name, active or not.</summary>
    public Transform? FindChild(string name) => Children.FirstOrDefault(child => child.Name == name);

    public sealed override void Destroy()
    {
        if (!SceneObject.IsDestroyed)
            throw new InvalidOperationException("A transform is destroyed only with its object.");

        base.Destroy();
    }

    internal void Join(Transform? parent)
    {
        ThrowIfDestroyed(parent);
        Parent = parent;
        Siblings = [.. Siblings, this];
        SceneChanges.NoteLayout();
        SceneObject.RefreshActivity();
        parent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    internal void Leave()
    {
        var oldParent = Parent;
        Siblings = OtherSiblings;
        Parent = null;
        SceneChanges.NoteLayout();
        oldParent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    private static void ThrowIfDestroyed(Transform? parent)
    {
        if (parent is { SceneObject.IsDestroyed: true })
            throw new InvalidOperationException($"\"{parent.Name}\" has been destroyed and takes no children.");
    }
}
