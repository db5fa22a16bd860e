using System.Numerics;
using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Takes every pointer event that hits its object, so that none reaches a control or list above.</summary>
public sealed class PointerShield
    : Component, IPressListener, IClickListener, IHoverListener, IDragListener, IDropListener, IWheelListener
{
    void IClickListener.OnClick(PointerEvent pointer)
    {
    }

    void IDropListener.OnDrop(PointerEvent pointer)
    {
    }

    void IWheelListener.OnWheel(Vector2 notches)
    {
    }
}
