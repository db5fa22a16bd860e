using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Carries invalidations up the tree and the layout down it.</summary>
internal static class LayoutPass
{
    public static void Invalidate(UiRect changed)
    {
        // A change matters upwards for as long as each parent is a group that measures its children.
        for (Transform? node = changed; node is not null; node = node.Parent)
        {
            if (node != changed && node.SceneObject.Get<LayoutGroup>() is null)
                return;

            foreach (var component in node.SceneObject.Components)
                (component as LayoutController)?.MarkDirty();
        }
    }

    public static void Run(Transform node)
    {
        // The fitter settles the size within which the group then arranges.
        ArrangeWith<SizeFitter>(node);
        ArrangeWith<LayoutGroup>(node);
        foreach (var child in node.Children)
        {
            if (child.SceneObject.IsActive)
                Run(child);
        }
    }

    private static void ArrangeWith<T>(Transform node) where T : LayoutController
    {
        if (node.SceneObject.Get<T>() is { Enabled: true } controller)
            controller.ArrangeIfDirty();
    }
}
