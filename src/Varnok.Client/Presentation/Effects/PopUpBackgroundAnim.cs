using Tessel.Rendering;
using Tessel.UI;
using VarnokLib.UI;

namespace VarnokLib.Utils;

/// <summary>A background for popups that blurs what the camera of its canvas shows, instead of dimming it.</summary>
public sealed class PopUpBackgroundAnim : CanvasGroupFader
{
    private CameraBlur? _blur;
    private float _blurCoeff = 4;
    private float _currentValue;

    /// <summary>The size of the blur when the popup is fully shown.</summary>
    public float BlurCoeff { set => _blurCoeff = value; }

    /// <summary>The strength of the blur, from 0 to 1.</summary>
    public override float CurrentAlpha
    {
        get => _currentValue;
        set
        {
            _currentValue = value;
            if (_blur is null)
                return;

            // The first half of the way takes one iteration of twice the size, so the strength grows evenly.
            _blur.Iterations = value > 0.5f ? 2 : 1;
            _blur.Size = 2 * value * _blurCoeff / _blur.Iterations;

            // A fade that begins while the object is still active is never announced as a change of state.
            if (value > 0 && IsActiveAndEnabled)
                _blur.Enabled = true;
        }
    }

    public override void SetPopupBackgroundState(bool state)
    {
        base.SetPopupBackgroundState(state);
        _blur?.Enabled = state;
    }

    protected override void Start()
    {
        if (Transform.Root.SceneObject.Get<Canvas>()?.Camera is { IsDestroyed: false } camera)
            _blur = camera.SceneObject.GetOrAdd<CameraBlur>();
        _blur?.Enabled = false;
    }

    // The camera outlives this component, and nobody else would clear its view again.
    protected override void OnDisabled() => _blur?.Enabled = false;
}
