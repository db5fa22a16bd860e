using System.Numerics;

namespace Tessel.Input;

// An event goes to the nearest object, at or above the graphic that was hit, with an enabled listener of its kind:
// to all such listeners there, and no further.

/// <summary>Hears of a press, and then of exactly one of its two ends.</summary>
public interface IPressListener
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>The press ended, wherever the pointer is by now.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>The object was switched off, a list around it began to scroll, or the window lost focus.</summary>
    void OnPressCancelled() { }
}

/// <summary>Hears of a press and a release on the same object.</summary>
public interface IClickListener
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come and go, whether it is pressed or not.</summary>
public interface IHoverListener
{
    void OnHoverEnter(PointerEvent pointer) { }

    void OnHoverExit(PointerEvent pointer) { }
}

/// <summary>Hears of a press that moves, wherever it goes. A drag that has started always ends.</summary>
public interface IDragListener
{
    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears of a drag that is released over its object.</summary>
public interface IDropListener
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears the wheel turn while the pointer is over its object.</summary>
public interface IWheelListener
{
    /// <param name="notches">Positive y is away from the user, positive x to the right.</param>
    void OnWheel(Vector2 notches);
}
