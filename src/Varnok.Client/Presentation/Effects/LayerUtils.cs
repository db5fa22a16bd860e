/*
 * The overloads for transforms and layer names all end in the one that takes a scene object and a
 * number, which sets that layer on the root and everything below it.
 */
using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Tests layer masks and moves whole trees to another layer.</summary>
public static class LayerUtils
{
    public static bool IsIntersect(int mask, int layer) => Layers.IsIn(mask, layer);

    public static void ChangeLayersRecursively(this SceneObject root, int layer)
    {
        foreach (var member in root.SelfAndDescendants(includeInactive: true))
            member.Layer = layer;
    }

    public static void ChangeLayersRecursively(this SceneObject root, string layerName)
    {
        // An unknown name is logged and changes no layer. Layer 0 still counts as found, since the
        // pattern rejects only null.
        if (Layers.Find(layerName) is { } layer)
            root.ChangeLayersRecursively(layer);
        else
            Log.Error($"There is no layer named \"{layerName}\".");
    }

    public static void ChangeLayersRecursively(this Transform root, int layer) =>
        root.SceneObject.ChangeLayersRecursively(layer);

    public static void ChangeLayersRecursively(this Transform root, string layerName) =>
        root.SceneObject.ChangeLayersRecursively(layerName);
}
