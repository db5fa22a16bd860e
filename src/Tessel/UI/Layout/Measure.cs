namespace Tessel.UI;

/// <summary>Works out how much room a rectangle wants. Null means that it takes whatever it gets.</summary>
internal static class Measure
{
    /// <summary>The width of the cell that suits the rectangle.</summary>
    public static float? CellWidth(UiRect rect) =>
        FollowsContent(rect, Axis.Horizontal)
            ? CellFor(rect, Axis.Horizontal, ContentWidth(rect))
            : rect.ExtraSize.X;

    /// <summary>The height of the cell that suits the rectangle, given the cell's width.</summary>
    public static float? CellHeight(UiRect rect, float cellWidth)
    {
        if (!FollowsContent(rect, Axis.Vertical))
            return rect.ExtraSize.Y;

        var width = rect.Stretches(Axis.Horizontal)
            ? cellWidth * (rect.AnchorMax.X - rect.AnchorMin.X) + rect.ExtraSize.X
            : CellWidth(rect) ?? rect.ExtraSize.X;
        return CellFor(rect, Axis.Vertical, ContentHeight(rect, width));
    }

    public static float? ContentWidth(UiRect rect) => Content(rect)?.MeasureWidth();

    public static float? ContentHeight(UiRect rect, float width) => Content(rect)?.MeasureHeight(Math.Max(width, 0));

    private static bool FollowsContent(UiRect rect, Axis axis) =>
        rect.Stretches(axis) || (rect.SceneObject.Get<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis));

    // A stretched rectangle's extra size is its margins, negated.
    private static float? CellFor(UiRect rect, Axis axis, float? content) =>
        rect.Stretches(axis) ? content - rect.ExtraSize[(int)axis] : content;

    private static ILayoutContent? Content(UiRect rect)
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is ILayoutContent content && component is { Enabled: true, IsDestroyed: false })
                return content;
        }

        return null;
    }
}
