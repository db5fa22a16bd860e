namespace Tessel.UI;

/// <summary>Tells the parent's layout group how to treat this object, beyond what its rectangle says.</summary>
public sealed class LayoutElement : UiComponent
{
    /// <summary>Whether the group passes the object over, leaving it anchored in the whole parent.</summary>
    public bool IsIgnored { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Above 0: the object's share of the length that the other children of a row or column leave.</summary>
    public float GrowWeight { get; set => SetAndRelayout(ref field, value); }

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled() => InvalidateLayout();

    internal static LayoutElement? Of(UiRect rect) =>
        rect.SceneObject.Get<LayoutElement>() is { Enabled: true } element ? element : null;
}
