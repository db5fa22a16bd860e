namespace VarnokLib.UI;

/// <summary>How a canvas's reference size is matched to a screen of other proportions.</summary>
public enum ScreenMatch
{
    /// <summary>As <see cref="CanvasSetup.MatchWidthOrHeight"/> says.</summary>
    WidthOrHeight,

    /// <summary>All of it fits, and the canvas is larger along one axis.</summary>
    Fit,
}
