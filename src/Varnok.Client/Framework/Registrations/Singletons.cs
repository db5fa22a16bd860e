using Tessel.Scenes;

namespace TesselDI;

/// <summary>Where the template or asset of a singleton is kept, and what stands in when there is none.</summary>
public static class Singletons
{
    /// <summary>The resource path at which a singleton's template or data asset is looked for.</summary>
    public static string PathOf<T>() => $"Singleton/{typeof(T).Name}";

    internal static string NameOf<T>() => typeof(T).FullName!;

    internal static T CreateComponent<T>() where T : Component, new() => new SceneObject(NameOf<T>()).Add<T>();

    internal static T CreateAsset<T>() where T : DataAsset, new() => new() { Name = NameOf<T>() };

    /// <summary>The <typeparamref name="T"/> of a new object, which is destroyed if it has none.</summary>
    internal static T? TakeComponent<T>(SceneObject created) where T : class
    {
        var component = created.Get<T>();
        if (component is null)
            created.Destroy();
        return component;
    }
}
