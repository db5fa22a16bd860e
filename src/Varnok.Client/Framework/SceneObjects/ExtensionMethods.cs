using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Lookups in the scene hierarchy.</summary>
public static class ExtensionMethods
{
    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public static Transform? FindInChildren(this Transform transform, string name) =>
        transform.SceneObject.FindInChildren(name)?.Transform;

    /// <inheritdoc cref="FindInChildren(Transform, string)"/>
    public static SceneObject? FindInChildren(this SceneObject sceneObject, string name) =>
        sceneObject.SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(found => found.Name == name);

    /// <summary>The names from the root down, joined by slashes: "Root/Panel/Title".</summary>
    public static string FullPath(this Transform transform) => transform.Path[1..];
}
