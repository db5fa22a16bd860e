namespace Tessel.UI;

/// <summary>How a control should look.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
