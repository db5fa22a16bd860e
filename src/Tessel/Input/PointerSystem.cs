/*
 * Follows one pointer through the host's events and tells the scene's listeners what it did.
 * HandleEvent moves the pointer first, which may start or continue a drag and change the hover,
 * and then presses, releases or cancels. A press fills one slot for each kind of listener; a drag
 * that begins moves its slot from _draggable to _dragged, and Release or Cancel empties them all
 * but the hover. AfterInput then settles the hover again and clears the movement summed up for the
 * frame.
 */
using System.Numerics;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Input;

/// <summary>Turns the host's pointer events into presses, clicks, drags and hovers on the objects under them.</summary>
internal sealed class PointerSystem : EngineSystem
{
    // A finger, and a hand on a mouse, slip a little during what is meant as a click.
    private const float DragThresholdUnits = 8;

    private readonly CanvasSystem _canvases = Engine.GetSystem<CanvasSystem>();
    private PointerTarget<IHoverListener> _hovered;
    private PointerTarget<IPressListener> _pressed;
    private PointerTarget<IClickListener> _clickable;
    private PointerTarget<IDragListener> _draggable;
    private PointerTarget<IDragListener> _dragged;
    private Vector2 _pressPosition;
    private Vector2 _frameDelta;
    private float _dragThresholdPixels;
    private bool _isInWindow;
    /// <summary>
    /// What the last hover search was based on; null at first, so that the first UpdateHover does
    /// search.
    /// </summary>
    private (Vector2 Position, bool IsInWindow, int List)? _hoverFoundAt;

    public event Action<SceneObject?>? Pressed;

    public Vector2 Position { get; private set; }

    public bool IsHeld { get; private set; }

    public int PressFrame { get; private set; } = -1;

    /// <summary>
    /// Built anew from the fields at each use, so the order of calls matters: once _dragged is
    /// emptied, Dragged is null.
    /// </summary>
    private PointerEvent Event => new()
    {
        Position = Position,
        Delta = _frameDelta,
        PressPosition = _pressPosition,
        Dragged = _dragged.Object,
    };

    /// <summary>
    /// Searches at each use, and finds nothing while the pointer is outside the window.
    /// </summary>
    private SceneObject? Hit => _isInWindow ? _canvases.HitTest(Position)?.SceneObject : null;

    protected internal override void HandleEvent(in HostEvent hostEvent)
    {
        // Events of a pause are dropped, a release among them; OnPauseChanged has cancelled the
        // press, so nothing waits for it.
        if (Engine.Current.IsPaused)
            return;

        LetGoOfVanished();
        switch (hostEvent.Kind)
        {
            case HostEventKind.PointerMoved:
                MoveTo(hostEvent.Position);
                break;
            case HostEventKind.PointerPressed:
                // A press that comes without a release of the one before ends that one as
                // cancelled.
                Cancel();
                ArriveAt(hostEvent.Position);
                Press();
                break;
            case HostEventKind.PointerReleased:
                ArriveAt(hostEvent.Position);
                Release();
                break;
            case HostEventKind.Wheel:
                ArriveAt(hostEvent.Position);
                PointerTarget<IWheelListener>.Find(Hit).Send(hostEvent.Wheel, static (to, wheel) => to.OnWheel(wheel));
                break;
            case HostEventKind.PointerLeft:
                // A press or drag goes on outside the window. The flag is part of what UpdateHover
                // compares, so the next one sends the exit.
                _isInWindow = false;
                break;
            case HostEventKind.FocusLost:
                Cancel();
                break;
        }
    }

    // Things also move, appear and vanish under a pointer that rests.
    protected internal override void AfterInput()
    {
        LetGoOfVanished();
        UpdateHover();
        // Cleared after the hover, whose events still carry the frame's movement.
        _frameDelta = Vector2.Zero;
    }

    protected internal override void OnPauseChanged(bool isPaused) => Cancel();

    // An earlier click of this same frame may have opened a dialog, which the next one must not get past.
    private void ArriveAt(Vector2 surfacePoint)
    {
        _canvases.Refresh();
        MoveTo(surfacePoint);
    }

    private void MoveTo(Vector2 surfacePoint)
    {
        // The host counts y from the top: on a screen 1080 high, 100 becomes 980.
        var position = surfacePoint with { Y = Canvas.ScreenSize.Y - surfacePoint.Y };
        var step = position - Position;
        _frameDelta += step;
        Position = position;
        _isInWindow = true;

        // The drag starts first, so that an object entered by the same movement is entered during the drag.
        if (_draggable.Object is not null && Vector2.Distance(position, _pressPosition) >= _dragThresholdPixels)
        {
            // The first OnDrag makes up for the movement held back by the threshold. Pressed at x
            // 100 and moved to 105 and then 110, with a threshold of 8, it reports 10 and not 5,
            // so the deltas add up to the distance from the press.
            step = position - _pressPosition;
            StartDrag();
        }

        if (step != Vector2.Zero)
            _dragged.Send(Event with { Delta = step }, static (to, pointer) => to.OnDrag(pointer));
        UpdateHover();
    }

    private void Press()
    {
        var hit = Hit;
        IsHeld = true;
        PressFrame = Time.FrameCount;
        _pressPosition = Position;
        _frameDelta = Vector2.Zero;
        // With 2 pixels per unit the threshold is 16 pixels; without a hit or a canvas it is 8.
        _dragThresholdPixels = DragThresholdUnits * (hit?.GetInParents<Canvas>()?.PixelsPerUnit ?? 1);
        _pressed = PointerTarget<IPressListener>.Find(hit);
        _clickable = PointerTarget<IClickListener>.Find(hit);
        _draggable = PointerTarget<IDragListener>.Find(hit);
        Pressed?.Invoke(hit);
        _pressed.Send(Event, static (to, pointer) => to.OnPress(pointer));
    }

    private void StartDrag()
    {
        _dragged = Take(ref _draggable);
        var owner = _dragged.Object!;

        // Scrolling a list by one of its buttons neither holds nor clicks that button.
        if (_clickable.Object != owner)
            _clickable = default;
        // A press on the drag's own object, or on one outside it, is kept and still gets its
        // OnRelease.
        if (_pressed.Object is { } pressed && pressed != owner && pressed.Transform.IsWithin(owner.Transform))
            CancelPress();
        _dragged.Send(Event, static (to, pointer) => to.OnDragStart(pointer));
    }

    private void Release()
    {
        // The press may have been cancelled already, by a lost focus for example.
        if (!IsHeld)
            return;

        var hit = Hit;
        var clickable = Take(ref _clickable);
        // Decided before any listener runs, since OnRelease may change what lies under the
        // pointer. If both sides are nobody they are equal too, and the click then reaches no one.
        var isClick = clickable == PointerTarget<IClickListener>.Find(hit);
        IsHeld = false;
        _draggable = default;

        Take(ref _pressed).SendEnd(Event, static (to, pointer) => to.OnRelease(pointer));
        if (isClick)
            clickable.Send(Event, static (to, pointer) => to.OnClick(pointer));
        if (_dragged.Object is not null)
            PointerTarget<IDropListener>.Find(hit).Send(Event, static (to, pointer) => to.OnDrop(pointer));
        // Comes last, so that release, click and drop still see the dragged object.
        EndDrag();
    }

    /// <summary>
    /// Ends a press without click or drop. With nothing held it sends nothing, so it may be called
    /// at any time.
    /// </summary>
    private void Cancel()
    {
        IsHeld = false;
        _clickable = default;
        _draggable = default;
        CancelPress();
        EndDrag();
    }

    /// <summary>
    /// Each slot is checked by itself: when the press listener is gone, a click or drag on another
    /// object can still follow.
    /// </summary>
    private void LetGoOfVanished()
    {
        if (_clickable.HasVanished)
            _clickable = default;
        if (_draggable.HasVanished)
            _draggable = default;
        if (_pressed.HasVanished)
            CancelPress();
        if (_dragged.HasVanished)
            EndDrag();
    }

    private void CancelPress() => Take(ref _pressed).SendEnd(Event, static (to, _) => to.OnPressCancelled());

    private void EndDrag()
    {
        // Taken before the slot is emptied, or OnDragEnd would get an event without its dragged
        // object.
        var ending = Event;
        Take(ref _dragged).SendEnd(ending, static (to, pointer) => to.OnDragEnd(pointer));
    }

    private void UpdateHover()
    {
        // What is under a pointer that rests changes only with the display list.
        var lookingAt = (Position, _isInWindow, _canvases.CollectedLists);
        if (_hoverFoundAt == lookingAt)
            return;

        _hoverFoundAt = lookingAt;
        var under = PointerTarget<IHoverListener>.Find(Hit);
        if (under == _hovered)
            return;

        _hovered.SendEnd(Event, static (to, pointer) => to.OnHoverExit(pointer));
        // Replaced between the two calls, so the old object has its exit before the new one is
        // entered.
        _hovered = under;
        _hovered.Send(Event, static (to, pointer) => to.OnHoverEnter(pointer));
    }

    /// <summary>
    /// Empties the slot before its listener is called, so that a call that leads back to Cancel
    /// does not send the same end twice.
    /// </summary>
    private static T Take<T>(ref T slot) where T : struct
    {
        var taken = slot;
        slot = default;
        return taken;
    }
}
