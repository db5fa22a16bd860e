namespace Tessel.UI;

/// <summary>Sizes its rectangle, about the pivot, to the text or layout group on the same object.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitsWidth { get; set => SetAndRelayout(ref field, value); }

    public bool FitsHeight { get; set => SetAndRelayout(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    protected override void Arrange()
    {
        if (FitsWidth)
            Fit(Axis.Horizontal, Measure.ContentWidth(UiRect));
        if (FitsHeight)
            Fit(Axis.Vertical, Measure.ContentHeight(UiRect, UiRect.Width));
    }

    private void Fit(Axis axis, float? content) =>
        UiRect.FitTo(axis, Math.Max(content ?? 0, Measure.Minimum(UiRect, axis)));
}
