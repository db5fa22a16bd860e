namespace Tessel.UI;

/// <summary>How a canvas turns its units into pixels.</summary>
public enum CanvasScaling
{
    /// <summary>One unit is one pixel.</summary>
    None,

    /// <summary>The reference size fits into the screen; the canvas is larger along one axis.</summary>
    Fit,

    /// <summary>The reference width or height matches the screen's, by <see cref="Canvas.HeightWeight"/>.</summary>
    Match,
}
