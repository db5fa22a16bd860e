using Tessel.Input;

namespace Tessel.UI;

/// <summary>A control that reports being clicked.</summary>
public class Button : Control, IClickListener
{
    public event Action? Clicked;

    /// <summary>Acts as a click would: nothing happens unless the button accepts input.</summary>
    public void Activate()
    {
        if (AcceptsInput)
            Clicked?.Invoke();
    }

    void IClickListener.OnClick(PointerEvent pointer) => Activate();
}
