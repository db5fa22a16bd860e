using System.Numerics;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>A text as tall as it needs to be, up to a limit. A longer one becomes small print that scrolls.</summary>
public sealed class Passage : UiComponent, ILayoutContent
{
    private const float SmallPrintSize = 16;

    private string? _fittedText;

    /// <summary>The label to fill or localise.</summary>
    public Label Label { get; internal set; } = null!;

    internal ScrollView Scroll { get; set; } = null!;

    internal float FontSize { get; set; }

    internal Vector2 Alignment { get; set; }

    internal float MaxHeight { get; set; }

    public float MeasureWidth() => Label.MeasureWidth() + 2 * ScrollThumb.Lane;

    public float MeasureHeight(float width) => Math.Min(TextHeight(width), MaxHeight);

    protected override void LateUpdate()
    {
        if (!Replace(ref _fittedText, Label.Text))
            return;

        // The width comes from a layout that may not have run yet.
        Transform.Root.UiRect.UpdateLayout();
        Label.FontSize = FontSize;
        var isLong = Overflows();
        Label.FontSize = isLong ? SmallPrintSize : FontSize;
        Label.Alignment = isLong ? Align.TopLeft : Alignment;

        // A list that is switched on takes presses for itself, which a box that waits for a tap would miss.
        Scroll.Enabled = Overflows();
        Scroll.Distance = 0;
        InvalidateLayout();
        Transform.Root.UiRect.UpdateLayout();
    }

    private float TextHeight(float width) => Label.MeasureHeight(width - 2 * ScrollThumb.Lane);

    private bool Overflows() => TextHeight(UiRect.Width) > MaxHeight;
}
