namespace Tessel.Scenes;

/// <summary>A node of the scene: a name, a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _isActive = true;
    private bool _isHeld;

    /// <summary>Makes an active, empty object, with a plain transform unless another kind is given.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, Transform? transform = null)
    {
        if (transform?.SceneObject is not null)
            throw new ArgumentException("The transform belongs to another object.", nameof(transform));

        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        Transform = transform ?? new Transform();
        Attach(Transform);
        Engine.Current.World.HoldIfBuilding(this);
        Transform.Join(parent);
    }

    public Transform Transform { get; }

    /// <summary>A snapshot, only to be read, of the components in the order added, the transform first.</summary>
    public Component[] Components { get; private set; } = [];

    public string Tag { get; set; } = "";

    /// <summary>The layer, from 0 to 31, by which cameras choose what they see. It starts as the parent's.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The object's own switch. The callbacks it causes have run by the time the setter returns.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value)
                return;

            _isActive = value;
            RefreshActivity();
            Transform.Parent?.SceneObject.Notify(Callback.ChildrenChanged);
        }
    }

    /// <summary>Whether this object and all above it are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Whether this object outlives scene loads; it counts for objects without a parent.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>How often the object has stopped being active; a routine ends when this changes.</summary>
    internal int DeactivationCount { get; private set; }

    /// <summary>Makes an object and wires it while it is inactive; its components wake before this returns.</summary>
    public static SceneObject Build(string name, Transform? parent, Action<SceneObject> build) =>
        Engine.Current.World.BuildHeld(() =>
        {
            var root = new SceneObject(name, parent);
            build(root);
            return root;
        });

    /// <summary>Adds a component, which <paramref name="configure"/> sees before it wakes.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Add(component, configure);
        return component;
    }

    public Component Add(Type componentType)
    {
        var component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        Add(component, null);
        return component;
    }

    /// <summary>Keeps this object's whole tree, from its root down, when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsPersistent = true;

    /// <summary>Copies this object and all below it; references among them point into the copy.</summary>
    /// <remarks>See <see cref="FieldCopier"/> for what happens to each kind of field.</remarks>
    public SceneObject Copy(Transform? parent = null) =>
        Engine.Current.World.BuildHeld(() => TreeCopier.Copy(this, parent));

    /// <summary>Destroys this object and all below it: all are disabled first, then all are destroyed.</summary>
    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in Components)
        {
            if (component != Transform)
                component.Destroy();
        }

        DestroyChildren();
        Transform.Destroy();
        Transform.Leave();
    }

    public void DestroyChildren()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Parent == Transform)
                child.SceneObject.Destroy();
        }
    }

    /// <summary>Keeps the object from becoming active, whatever its switch says, until it is released.</summary>
    internal void Hold() => _isHeld = true;

    internal void Release()
    {
        _isHeld = false;
        MarkActivity();
    }

    internal void Detach(Component component) => Components = Array.FindAll(Components, kept => kept != component);

    internal void Notify(Callback callback)
    {
        foreach (var component in Components)
        {
            if (component is { IsAwake: true, IsDestroyed: false })
                component.Invoke(callback);
        }
    }

    // The whole tree is marked before any callback runs, so that no callback sees it half switched. Callbacks can be
    // owed even if no mark changes: one of them may have moved this object out of a tree that was being switched.
    internal void RefreshActivity()
    {
        MarkActivity();
        SynchronizeComponents();
    }

    internal void SynchronizeComponents()
    {
        foreach (var component in Components)
            component.Synchronize();
        foreach (var child in Transform.Children)
            child.SceneObject.SynchronizeComponents();
    }

    private void MarkActivity()
    {
        var isActive = _isActive && !_isHeld && !IsDestroyed
            && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (isActive == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = isActive;
        if (!isActive)
            DeactivationCount++;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkActivity();
        Engine.RequestRedraw();
    }

    private void Add<T>(T component, Action<T>? configure) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"\"{Name}\" has been destroyed.");
        if (component is Transform)
            throw new InvalidOperationException("An object gets its one transform when it is made.");

        Attach(component);
        component.IsBeingConfigured = true;
        configure?.Invoke(component);
        component.IsBeingConfigured = false;
        component.Synchronize();
    }

    private void Attach(Component component)
    {
        component.SceneObject = this;
        Components = [.. Components, component];
    }
}
