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
            UiRect.FitTo(Axis.Horizontal, Measure.ContentWidth(UiRect) ?? 0);
        if (FitsHeight)
            UiRect.FitTo(Axis.Vertical, Measure.ContentHeight(UiRect, UiRect.Width) ?? 0);
    }
}
