using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>A control that a click switches on or off.</summary>
public sealed class Toggle : Control, IClickListener
{
    /// <summary>Raised whenever <see cref="IsOn"/> changes, by the player or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (!Replace(ref field, value))
                return;

            Mark?.IsActive = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>An object that is active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            field?.IsActive = IsOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
        }
    }

    void IClickListener.OnClick(PointerEvent pointer)
    {
        if (AcceptsInput && !(IsOn && Group is not null))
            IsOn = !IsOn;
    }

    // A copy has its group without having joined it.
    protected override void Wake() => Group?.Add(this);

    protected override void OnDestroyed() => Group?.Remove(this);
}
