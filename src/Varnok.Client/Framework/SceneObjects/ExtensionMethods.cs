using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.Utils;

/// <summary>Lookups in the scene hierarchy, and the copying of a rectangle's placement.</summary>
public static class ExtensionMethods
{
    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public static Transform? FindInChildren(this Transform transform, string name) =>
        transform.SceneObject.FindInChildren(name)?.Transform;

    /// <inheritdoc cref="FindInChildren(Transform, string)"/>
    public static SceneObject? FindInChildren(this SceneObject sceneObject, string name) =>
        sceneObject.SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(found => found.Name == name);

    /// <summary>Gives the target the source's placement, then its parent without moving it in the world.</summary>
    public static void CopyFromRectFrame(this UiRect target, UiRect source)
    {
        target.LocalPosition = target.LocalPosition with { Z = source.LocalPosition.Z };
        target.Offset = source.Offset;
        target.AnchorMax = source.AnchorMax;
        target.AnchorMin = source.AnchorMin;
        target.Pivot = source.Pivot;
        target.ExtraSize = source.ExtraSize;
        target.SetParent(source.Parent, keepWorldPose: true);
    }

    /// <summary>The names from the root down, joined by slashes: "Root/Panel/Title".</summary>
    public static string FullPath(this Transform transform) => transform.Path[1..];
}
