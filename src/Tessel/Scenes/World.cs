namespace Tessel.Scenes;

/// <summary>All the objects of one engine, and the scenes that can replace them.</summary>
internal sealed class World
{
    private List<SceneObject>? _held;

    public Transform[] Roots { get; set; } = [];

    public Dictionary<string, Scene> Scenes { get; } = [];

    public Scene? CurrentScene { get; private set; }

    public Scene? RequestedScene { get; set; }

    public IEnumerable<SceneObject> ActiveObjects => Roots
        .SelectMany(static root => root.SceneObject.SelfAndDescendants())
        .Where(static found => found.IsActiveInHierarchy);

    public void HoldIfBuilding(SceneObject created)
    {
        if (_held is null)
            return;

        created.Hold();
        _held.Add(created);
    }

    /// <summary>Keeps every object made by <paramref name="build"/> inactive until the outermost build ends.</summary>
    public T BuildHeld<T>(Func<T> build)
    {
        if (_held is not null)
            return build();

        var held = _held = [];
        T result;
        try
        {
            result = build();
        }
        catch
        {
            // Half-wired objects would only fail again in every frame.
            _held = null;
            held.ForEach(static created => created.Destroy());
            throw;
        }

        _held = null;
        held.ForEach(static created => created.Release());
        held.ForEach(static created => created.SynchronizeComponents());
        held.ForEach(static created => created.Transform.Parent?.SceneObject.Notify(Callback.ChildrenChanged));
        return result;
    }

    public void LoadRequestedScene()
    {
        if (RequestedScene is { } scene)
            Load(scene);
    }

    public void Broadcast(Callback callback)
    {
        foreach (var active in ActiveObjects.ToList())
            active.Notify(callback);
    }

    public void DestroyEverything()
    {
        // The scene goes before the services it may call on its way out, and that may make new ones.
        DestroyRoots(keepPersistent: true);
        DestroyRoots(keepPersistent: false);
        DestroyRoots(keepPersistent: false);
    }

    private void Load(Scene scene)
    {
        RequestedScene = null;
        DestroyRoots(keepPersistent: true);
        CurrentScene = scene;
        try
        {
            BuildHeld(() =>
            {
                scene.Build();
                return scene;
            });
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void DestroyRoots(bool keepPersistent)
    {
        foreach (var root in Roots)
        {
            if (root.Parent is null && !(keepPersistent && root.SceneObject.IsPersistent))
                root.SceneObject.Destroy();
        }
    }
}
