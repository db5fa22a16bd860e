namespace VarnokLib.UI;

/// <summary>What the screen manager has just done to a screen, or is about to do.</summary>
public enum ScreenEvent : byte
{
    Show = 1,
    Hide = 2,
    ShowPreload = 3,
    HidePreload = 4,
    Close = 5,
}
