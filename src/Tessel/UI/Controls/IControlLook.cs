namespace Tessel.UI;

/// <summary>A component beside a control that draws its state. It is told the first state and every change.</summary>
public interface IControlLook
{
    void Show(ControlState state);
}
