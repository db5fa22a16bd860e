using Tessel.Platform;

namespace Tessel.Scenes;

/// <summary>Templates, data assets, texts and whatever else the application ships, by path.</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = ["", ".json", ".txt"];

    private static Catalog Shelf => Engine.GetSystem<Catalog>();

    /// <summary>Every path that holds a resource.</summary>
    public static IReadOnlyCollection<string> Paths => Shelf.Factories.Keys;

    /// <summary>Puts a resource at a path, in place of any other. It is made when it is first loaded.</summary>
    public static void Register(string path, Func<object> create)
    {
        Shelf.Factories[path] = create;
        Shelf.Loaded.Remove(path);
    }

    /// <summary>Registers a template that makes its own root under the parent it is given.</summary>
    public static void RegisterTemplate(string path, Func<Transform?, SceneObject> build) =>
        Register(path, () => new Template(build));

    /// <summary>Registers a template that fills a plain root, which is named after the path's last element.</summary>
    public static void RegisterPlainTemplate(string path, Action<SceneObject> fill) =>
        Register(path, () => new Template(Path.GetFileName(path), fill));

    /// <summary>The stored resource itself; null when the path holds nothing of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var shelf = Shelf;
        if (shelf.Loaded.TryGetValue(path, out var loaded) && loaded is not EngineObject { IsDestroyed: true })
            return loaded as T;
        if (!shelf.Factories.TryGetValue(path, out var create))
            return null;

        var created = shelf.Loaded[path] = create();
        if (created is DataAsset { Name: "" } asset)
            asset.Name = Path.GetFileName(path);
        return created as T;
    }

    /// <summary>The text registered at a path, else the content file there (".json", ".txt" implied).</summary>
    public static string? LoadText(string path)
    {
        if (Load<string>(path) is { } registered)
            return registered;

        var file = TextExtensions
            .Select(extension => ContentPaths.Find(path + extension))
            .FirstOrDefault(found => found is not null);
        return file is null ? null : File.ReadAllText(file);
    }

    private sealed class Catalog : EngineSystem
    {
        public Dictionary<string, Func<object>> Factories { get; } = [];

        public Dictionary<string, object> Loaded { get; } = [];
    }
}
