namespace VarnokLib.UI;

/// <summary>Whether a canvas that is built by code grows with the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is one pixel.</summary>
    Fixed,

    WithScreen,
}
