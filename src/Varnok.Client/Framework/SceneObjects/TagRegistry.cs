using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Finds objects by the texts of their <see cref="Tag"/>. A failed lookup warns and gives null.</summary>
public static class TagRegistry
{
    private static readonly Dictionary<string, HashSet<Tag>> _registry = [];

    public static void AddObject(Tag tagged)
    {
        foreach (var tag in tagged.Tags)
        {
            if (!_registry.TryGetValue(tag, out var members))
                _registry[tag] = members = [];
            members.Add(tagged);
        }
    }

    public static void RemoveObject(Tag tagged)
    {
        foreach (var tag in tagged.Tags)
            _registry.GetValueOrDefault(tag)?.Remove(tagged);
    }

    public static SceneObject? GetObjectByTag(string tag)
    {
        if (_registry.GetValueOrDefault(tag)?.FirstOrDefault() is { IsDestroyed: false } first)
            return first.SceneObject;

        Log.Warning($"Object with custom tag: {tag} not found");
        return null;
    }

    /// <summary>The <typeparamref name="T"/> of the first object with the tag.</summary>
    public static T? GetObjectByTag<T>(string tag) where T : Component
    {
        if (_registry.ContainsKey(tag))
            return GetObjectByTag(tag)?.Get<T>();

        Log.Warning($"Can't find object with custom tag = {tag}");
        return null;
    }

    public static IReadOnlySet<Tag>? GetObjectsByTag(string tag)
    {
        if (!_registry.TryGetValue(tag, out var members))
            Log.Warning($"Objects with custom tag: {tag} not found");
        return members;
    }
}
