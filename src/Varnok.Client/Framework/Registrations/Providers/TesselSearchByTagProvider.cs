using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides the first component of a type among the active objects that carry a tag.</summary>
public sealed class TesselSearchByTagProvider<T>(string tag) : IObjectProvider<T> where T : class
{
    private readonly string _tag = tag;

    public T GetObject(Container container)
    {
        var tagged = Scene.FindByTag(_tag);
        if (tagged.Count == 0)
            throw new ContainerException($"Can't find game object with tag \"{_tag}\"");

        // Among several, an object with nothing but its transform is only a placeholder.
        return tagged
            .Where(found => tagged.Count == 1 || found.Components.Length > 1)
            .Select(found => found.Get<T>())
            .FirstOrDefault(component => component is not null)
            ?? throw Missing.Component<T>($" of game object with tag \"{_tag}\"");
    }
}
