using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>What the canvas groups on and above an object add up to.</summary>
internal readonly record struct GroupEffect(float Alpha, bool IsInteractable, bool BlocksPointer)
{
    private static GroupEffect None => new(1, true, true);

    public static GroupEffect On(Transform? transform) =>
        transform is null ? None : On(transform.Parent).Within(transform.SceneObject.Get<CanvasGroup>());

    public GroupEffect Within(CanvasGroup? group) => group is { Enabled: true }
        ? new(Alpha * group.Alpha, IsInteractable && group.IsInteractable, BlocksPointer && group.BlocksPointer)
        : this;
}
