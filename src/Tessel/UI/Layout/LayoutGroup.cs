using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Hands each active child a cell, in which the child's own anchors then place it.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutContent
{
    [NotCopied] private readonly List<UiRect> _members = [];

    public Insets Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The gap between neighbouring cells.</summary>
    public float Spacing { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the cells sit when they do not use all the room. See <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set => SetAndRelayout(ref field, value); } = Align.TopLeft;

    public float MeasureWidth() => MeasureInnerWidth(FindMembers()) + Padding.Total.X;

    public float MeasureHeight(float width) =>
        MeasureInnerHeight(FindMembers(), width - Padding.Total.X) + Padding.Total.Y;

    protected abstract float MeasureInnerWidth(List<UiRect> members);

    protected abstract float MeasureInnerHeight(List<UiRect> members, float innerWidth);

    protected abstract void Arrange(List<UiRect> members, Vector2 innerSize);

    protected sealed override void Arrange()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive)
                (child as UiRect)?.LeaveCell();
        }

        Arrange(FindMembers(), UiRect.Size - Padding.Total);
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected float GapsBetween(int count) => Math.Max(count - 1, 0) * Spacing;

    /// <summary>Where the first cell begins, from the top left with y pointing down, given the unused room.</summary>
    protected Vector2 FirstCorner(Vector2 spare) =>
        new Vector2(Padding.Left, Padding.Top) + spare * (Alignment with { Y = 1 - Alignment.Y });

    private List<UiRect> FindMembers()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect { SceneObject: { IsActive: true, IsDestroyed: false } } rect
                && LayoutElement.Of(rect) is not { IsIgnored: true })
            {
                _members.Add(rect);
            }
        }

        return _members;
    }
}
