using System.Numerics;
using Tessel;
using Tessel.Input;
using Tessel.Scenes;

namespace Varnok.Client.Presentation;

// Turning the models by dragging, and their spinning on afterwards.
public sealed partial class ObjectPreview : IDragListener, IClickListener
{
    public event Action OnStartRotation = delegate { };

    public event Action OnEndRotation = delegate { };

    /// <summary>Raised by a click. Whether to call <see cref="ToggleZoom"/> is up to the listener.</summary>
    public event Action OnObjectZoomed = delegate { };

    /// <summary>How far a drag turns the models. It is read at the start.</summary>
    public float DegreesPerPixel { set => _sensivityX = value; }

    /// <summary>In degrees a second squared, while nothing holds the models.</summary>
    public float FreeDeceleration { set => _freeDecceleration = value; }

    /// <summary>In degrees a second squared, during a drag.</summary>
    public float HoldDeceleration { set => _holdDecceleration = value; }

    /// <summary>The speed times this, squared, is added to the deceleration.</summary>
    public float DecelerationSpeedMultiplier { set => _decelerationSpeedMultipler = value; }

    public float MaxDeceleration { set => _maxAcceleration = value; }

    public float MaxDegreesPerSecond { set => _maxSpeed = value; }

    public void OnDragStart(PointerEvent pointer)
    {
        if (_state != State.Idle)
            return;

        _state = State.Rotating;
        OnStartRotation();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A mouse may report many small movements within one frame.
        _draggedPixels = pointer.Delta.X + (_dragFrame == Time.FrameCount ? _draggedPixels : 0);
        _dragFrame = Time.FrameCount;
        if (pointer.Delta.X != 0 && Time.UnscaledDeltaSeconds > 0)
            _speedX = -_draggedPixels * _sensX / Time.UnscaledDeltaSeconds;
        ApplyRotation();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        _state = State.Idle;
        OnEndRotation();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (pointer.Delta == Vector2.Zero && !pointer.IsDragging)
            OnObjectZoomed();
    }

    protected override void Update()
    {
        if (_speedX == 0 || !_currModel.IsAlive())
            return;

        var seconds = Time.UnscaledDeltaSeconds;
        _angleY += _speedX * seconds;
        ApplyRotation();

        var friction = _state == State.Rotating ? _holdDecceleration : _freeDecceleration;
        var drag = MathF.Pow(_speedX * _decelerationSpeedMultipler, 2);
        _accelerateX = -Math.Sign(_speedX) * Math.Min(friction + drag, _maxAcceleration);
        _speedX = Math.Clamp(_speedX + _accelerateX * seconds, -_maxSpeed, _maxSpeed);

        // Braking stops the models; it never turns them back.
        if (_speedX * _accelerateX > 0)
            _speedX = 0;
    }

    private void ApplyRotation()
    {
        if (!_currModel.IsAlive())
            return;

        foreach (var model in models)
        {
            model.LocalRotation = Quaternion.Identity;
            model.Rotation = Rotations.FromDegrees(new Vector3(0, _angleY, 0)) * model.Rotation;
        }
    }
}
