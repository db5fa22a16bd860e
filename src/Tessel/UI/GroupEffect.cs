using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>What the canvas groups on and above an object add up to.</summary>
internal readonly record struct GroupEffect(float Alpha, bool IsInteractable, bool BlocksPointer)
{
    private static GroupEffect None => new(1, true, true);

    public static GroupEffect On(Transform? transform) =>
        transform is null ? None : On(transform.Parent).Within(transform.SceneObject.Get<CanvasGroup>());

    public GroupEffect Within(CanvasGroup? group)
    {
        if (group is not { Enabled: true })
            return this;

        var outer = group.IgnoresParents ? None : this;
        return new GroupEffect(
            outer.Alpha * group.Alpha,
            outer.IsInteractable && group.IsInteractable,
            outer.BlocksPointer && group.BlocksPointer);
    }
}
