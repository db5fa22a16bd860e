using System.Numerics;
using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Moves its content up and down by drag and wheel; it glides on and springs back.</summary>
public sealed class ScrollView : UiComponent, IPressListener, IDragListener, IWheelListener
{
    private const float UnitsPerNotch = 64;
    private const float GlideDecayPerSecond = 3;
    private const float SpringPerSecond = 14;
    private const float SpeedSmoothingPerSecond = 20;
    private const float RestingUnitsPerSecond = 10;
    private const float RestingOvershoot = 0.25f;

    // Past an end the content follows only this share of the pointer's movement.
    private const float OvershootGive = 0.35f;

    [NotCopied] private bool _isDragging;
    [NotCopied] private float _draggedTo;
    [NotCopied] private float _unitsPerSecond;
    [NotCopied] private float _lastDistance;

    /// <summary>Raised late in each frame in which the content has moved, whoever moved it.</summary>
    public event Action<float>? Scrolled;

    public UiRect Content { get; set; } = null!;

    /// <summary>The content's parent, which usually has a <see cref="Mask"/>.</summary>
    public UiRect Viewport => Content.Parent as UiRect ?? UiRect;

    /// <summary>How far the content is scrolled from its top, in units.</summary>
    public float Distance
    {
        get => Content.LocalPosition.Y + Content.LocalRect.Max.Y - Viewport.LocalRect.Max.Y;
        set => Content.Offset += new Vector2(0, value - Distance);
    }

    /// <summary>The <see cref="Distance"/> at which the far end is in view; 0 when everything fits.</summary>
    public float MaxDistance => Math.Max(Content.Height - Viewport.Height, 0);

    void IPressListener.OnPress(PointerEvent pointer) => StopGliding();

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
        _isDragging = true;
        var within = Limit(Distance);
        _draggedTo = within + (Distance - within) / OvershootGive;
        StopGliding();
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        _draggedTo += moved.Y;
        Distance = float.Lerp(Limit(_draggedTo), _draggedTo, OvershootGive);
    }

    void IDragListener.OnDragEnd(PointerEvent pointer) => _isDragging = false;

    void IWheelListener.OnWheel(Vector2 notches)
    {
        StopGliding();
        Distance = Limit(Distance - notches.Y * UnitsPerNotch);
    }

    protected override void OnDisabled() => StopGliding();

    protected override void LateUpdate()
    {
        // The content's size must be this frame's, or a list that has just been filled would jump.
        Content.UpdateLayout();
        var seconds = Math.Min(Time.UnscaledDeltaSeconds, Time.MaxDeltaSeconds);
        if (!_isDragging)
            Glide(seconds);
        else if (seconds > 0)
            MeasureSpeed(seconds);

        if (Replace(ref _lastDistance, Distance))
            Scrolled?.Invoke(_lastDistance);
    }

    private void MeasureSpeed(float seconds) => _unitsPerSecond = float.Lerp(
        (Distance - _lastDistance) / seconds, _unitsPerSecond, MathF.Exp(-SpeedSmoothingPerSecond * seconds));

    private void Glide(float seconds)
    {
        var distance = Distance + _unitsPerSecond * seconds;
        var within = Limit(distance);
        var overshoot = (distance - within) * MathF.Exp(-SpringPerSecond * seconds);
        _unitsPerSecond *= MathF.Exp(-(overshoot == 0 ? GlideDecayPerSecond : 2 * SpringPerSecond) * seconds);
        if (Math.Abs(_unitsPerSecond) < RestingUnitsPerSecond)
            StopGliding();

        var next = Math.Abs(overshoot) < RestingOvershoot ? within : within + overshoot;

        // Writing back a difference that is only rounding would keep the content trembling for ever.
        if (Math.Abs(next - Distance) > 0.001f)
            Distance = next;
    }

    private void StopGliding() => _unitsPerSecond = 0;

    private float Limit(float distance) => Math.Clamp(distance, 0, MaxDistance);
}
