using Tessel.Input;

namespace Tessel.UI;

/// <summary>A control for choosing a number from 0 up to its maximum by pressing or dragging along it.</summary>
public sealed class Slider : Control, IDragListener
{
    private float _value;

    /// <summary>Raised whenever <see cref="Value"/> changes, by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    public float Maximum { get; set => Adjust(ref field, value); } = 1;

    public bool HasWholeSteps { get; set => Adjust(ref field, value); }

    /// <summary>A rectangle that spans its parent from the left up to the value.</summary>
    public UiRect? Bar { get; set => Adjust(ref field, value); }

    /// <summary>A rectangle that is anchored at the value. The pointer is measured across its parent.</summary>
    public UiRect? Handle { get; set => Adjust(ref field, value); }

    public float Value
    {
        get => _value;
        set
        {
            var stepped = HasWholeSteps ? MathF.Round(value) : value;
            var hasChanged = Replace(ref _value, stepped > 0 ? Math.Min(stepped, Maximum) : 0);
            PlaceParts();
            if (hasChanged)
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maximum > 0 ? _value / Maximum : 0;
        set => Value = Maximum * value;
    }

    protected override bool StaysPressedOutside => true;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Follow(pointer);
    }

    void IDragListener.OnDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        var track = (Handle ?? Bar)?.Parent as UiRect ?? UiRect;
        var box = track.LocalRect;
        if (IsPressed && box.Size.X > 0)
            Fraction = (track.ScreenToLocal(pointer.Position).X - box.Min.X) / box.Size.X;
    }

    private void Adjust<T>(ref T setting, T value)
    {
        setting = value;
        Value = _value;
    }

    private void PlaceParts()
    {
        Bar?.AnchorMin = Bar.AnchorMin with { X = 0 };
        Bar?.AnchorMax = Bar.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
