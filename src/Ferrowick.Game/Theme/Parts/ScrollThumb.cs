using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Shows which part of a vertical list is in view, and nothing when all of it is.</summary>
internal sealed class ScrollThumb : Component
{
    /// <summary>The width that content leaves free at its sides for the thumb.</summary>
    public const float Lane = 10;

    private const float ShortestLength = 28;

    public ScrollView Scroll { get; set; } = null!;

    public RoundedBox Box { get; set; } = null!;

    protected override void LateUpdate()
    {
        var hiddenLength = Scroll.MaxDistance;
        Box.Enabled = hiddenLength >= 1;
        if (!Box.Enabled)
            return;

        var viewLength = Scroll.Viewport.Height;
        var length = Math.Max(viewLength * viewLength / (viewLength + hiddenLength), ShortestLength);
        Box.AtTop((viewLength - length) * Math.Clamp(Scroll.Distance / hiddenLength, 0, 1), length);
    }
}
