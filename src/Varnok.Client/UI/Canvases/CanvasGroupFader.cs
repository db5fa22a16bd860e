using Tessel;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Fades a canvas group in and out, and switches its own object off once nothing of it shows.</summary>
public class CanvasGroupFader : Component
{
    private CanvasGroup? _canvasGroup;
    private float _smoothTime = 1;
    private bool _useUnscaledDeltaTime;
    private float _targetAlpha;

    /// <summary>The group to fade. A subclass that replaces <see cref="CurrentAlpha"/> needs none.</summary>
    public CanvasGroup? Group { get => _canvasGroup; set => _canvasGroup = value; }

    /// <summary>The seconds that a whole fade takes.</summary>
    public float SmoothTime { get => _smoothTime; set => _smoothTime = value; }

    /// <summary>Whether the fade goes on while game time is slowed or stopped.</summary>
    public bool UseUnscaledDeltaTime { get => _useUnscaledDeltaTime; set => _useUnscaledDeltaTime = value; }

    public virtual float CurrentAlpha
    {
        get => _canvasGroup?.Alpha ?? 0;
        set => _canvasGroup?.Alpha = value;
    }

    /// <summary>Starts a fade in or out.</summary>
    public void SetActive(bool active)
    {
        AimAt(active);
        if (!active || SceneObject.IsActive)
            return;

        CurrentAlpha = 0;
        SetPopupBackgroundState(true);
    }

    /// <summary>Jumps to the end of a fade.</summary>
    public void SetActiveNow(bool active)
    {
        AimAt(active);
        CurrentAlpha = _targetAlpha;
    }

    public virtual void SetPopupBackgroundState(bool state) => SceneObject.IsActive = state;

    protected override void Update()
    {
        var alpha = CurrentAlpha;
        if (alpha == 0 && _targetAlpha == 0)
            SetPopupBackgroundState(false);

        var frameSeconds = _useUnscaledDeltaTime ? Time.UnscaledDeltaSeconds : Time.DeltaSeconds;
        var step = _smoothTime > 0 ? frameSeconds / _smoothTime : 1;
        CurrentAlpha = Math.Clamp(_targetAlpha, alpha - step, alpha + step);
    }

    private void AimAt(bool active)
    {
        _targetAlpha = active ? 1 : 0;

        // What is on its way out must not swallow the player's next press.
        _canvasGroup?.BlocksPointer = active;
    }
}
