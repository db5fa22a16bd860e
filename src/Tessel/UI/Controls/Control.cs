using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Something the player operates with the pointer. An <see cref="IControlLook"/> beside it draws it.</summary>
public abstract class Control : UiComponent, IPressListener, IHoverListener
{
    [NotCopied] private bool _isHovered;
    [NotCopied] private bool _isPressed;
    [NotCopied] private ControlState? _shownState;
    [NotCopied] private (int SceneRevision, bool IsInteractable)? _groupsLookedAt;

    /// <summary>The control's own switch. A control that is off still keeps the pointer from what is behind.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether the control responds: it is running, and neither it nor a canvas group locks it.</summary>
    public bool AcceptsInput => IsInteractable && IsActiveAndEnabled && AreGroupsInteractable();

    public ControlState State =>
        !AcceptsInput ? ControlState.Disabled
        : _isPressed && (_isHovered || StaysPressedOutside) ? ControlState.Pressed
        : _isHovered ? ControlState.Hovered
        : ControlState.Normal;

    /// <summary>Whether a press that began while the control accepted input is still held and accepted.</summary>
    protected bool IsPressed => _isPressed && AcceptsInput;

    /// <summary>Whether the control looks pressed even after the pointer has slid off it.</summary>
    protected virtual bool StaysPressedOutside => false;

    public virtual void OnPress(PointerEvent pointer) => _isPressed = AcceptsInput;

    public virtual void OnRelease(PointerEvent pointer) => _isPressed = false;

    public virtual void OnPressCancelled() => _isPressed = false;

    public virtual void OnHoverEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnHoverExit(PointerEvent pointer) => _isHovered = false;

    protected override void Start() => ShowState();

    // Asking once a frame also catches a canvas group above that has locked the control.
    protected override void LateUpdate() => ShowState();

    // The groups above, and what they allow, change only with the scene, which counts its changes.
    private bool AreGroupsInteractable()
    {
        if (_groupsLookedAt is not { } looked || looked.SceneRevision != SceneChanges.Revision)
            _groupsLookedAt = looked = (SceneChanges.Revision, GroupEffect.On(Transform).IsInteractable);
        return looked.IsInteractable;
    }

    private void ShowState()
    {
        var state = State;
        if (!Replace(ref _shownState, state))
            return;

        foreach (var component in SceneObject.Components)
            (component as IControlLook)?.Show(state);
    }
}
