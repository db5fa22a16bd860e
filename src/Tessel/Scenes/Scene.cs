namespace Tessel.Scenes;

/// <summary>A named way to fill the world with objects, and the searches over what is there now.</summary>
public sealed class Scene
{
    private Scene(string name, Action build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The scene loaded last; null before the first.</summary>
    public static Scene? Current => World.CurrentScene;

    /// <summary>The objects without a parent, active or not, persistent ones included.</summary>
    public static Transform[] Roots => World.Roots;

    /// <summary>Every object that is active in the hierarchy, depth first.</summary>
    public static IEnumerable<SceneObject> ActiveObjects => World.ActiveObjects;

    public string Name { get; }

    internal Action Build { get; }

    private static World World => Engine.Current.World;

    /// <summary>Names a scene. Nothing that <paramref name="build"/> makes wakes until it has returned.</summary>
    public static void Register(string name, Action build) => World.Scenes[name] = new Scene(name, build);

    /// <summary>Replaces all but the persistent objects with the scene's, at the start of the next frame.</summary>
    public static void Load(string name)
    {
        if (World.Scenes.TryGetValue(name, out var scene))
            World.RequestedScene = scene;
        else
            Log.Error($"There is no scene named \"{name}\".");
    }

    /// <summary>The first <typeparamref name="T"/> on an active object.</summary>
    public static T? FindFirst<T>() where T : class =>
        ActiveObjects.Select(static found => found.Get<T>()).OfType<T>().FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> on an active object.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. ActiveObjects.SelectMany(static found => found.GetAll<T>())];

    public static List<SceneObject> FindByTag(string tag) => [.. ActiveObjects.Where(found => found.Tag == tag)];

    /// <summary>The first active object at a path: "Name", "Parent/Name" or, from a root, "/Root/Name".</summary>
    public static SceneObject? Find(string path) => ActiveObjects.FirstOrDefault(found => path.StartsWith('/')
        ? found.Transform.Path == path
        : found.Transform.Path.EndsWith('/' + path, StringComparison.Ordinal));
}
