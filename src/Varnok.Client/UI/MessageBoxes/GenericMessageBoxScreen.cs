using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tessel;
using Tessel.Animation;
using Tessel.Input;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Utils;

namespace VarnokLib.UI;

/// <summary>A modal message with up to two buttons, drawn by the <see cref="IMessageBoxView"/> beside it.</summary>
public partial class GenericMessageBoxScreen : Component, IPressListener
{
    private const int FingerprintBytes = 8;

    [Dependency] protected Gui Gui = null!;
    [Dependency] private IPlayerIdProvider? _requestQueue = null;

    private Label? _playerId;
    private SceneObject? _playerIdContainer;
    private StackLayout? _horizontalLayout;
    private IMessageBoxView _viewModel = null!;
    private ClipPlayer? _animation;
    private bool _isAutoHide;
    private bool _isHideBlockedByAnim;
    private Action _onPressA = delegate { };
    private Action _onPressB = delegate { };
    private Action? _onTapAnywhere;

    /// <summary>Raised after a press or <see cref="Close"/> has taken the box away.</summary>
    public event Action OnClose = delegate { };

    /// <summary>Raised whenever the box stops being shown, whatever the cause.</summary>
    public event Action<GenericMessageBoxScreen> OnHide = delegate { };

    public IMessageBoxView viewModel => _viewModel;

    /// <summary>A row that is laid out as soon as the box has been filled in.</summary>
    public StackLayout? HorizontalLayout { set => _horizontalLayout = value; }

    /// <summary>Whether a press would hide the box now.</summary>
    public bool IsAutoHide
    {
        get => _isAutoHide && !IsHIdeBlockedByAnim;
        set => _isAutoHide = value;
    }

    public bool IsHIdeBlockedByAnim => _isHideBlockedByAnim && _animation is { IsPlaying: true };

    /// <summary>Gives the box a line for the player's id.</summary>
    public void WireIdentity(SceneObject container, Label playerId) =>
        (_playerIdContainer, _playerId) = (container, playerId);

    public void OnPressA() => Answer(_onPressA);

    public void OnPressB() => Answer(_onPressB);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (_onTapAnywhere is not null)
            Answer(_onTapAnywhere);
    }

    void IPressListener.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    /// <summary>Destroys the box, unless a press would leave it up.</summary>
    public void Close()
    {
        if (!IsAutoHide)
            return;

        Gui.Close(SceneObject);
        OnClose();
    }

    /// <summary>Sets whether a press hides the box, and turns that round after so many real seconds, if any.</summary>
    public void SetAutoHide(bool isAutoHide, float delayToInvert = 0)
    {
        _isAutoHide = isAutoHide;
        if (delayToInvert > 0)
            StartRoutine(InvertAutoHide(delayToInvert));
    }

    public void OnAnimEventBlockAutoHide() => _isHideBlockedByAnim = true;

    public void OnAnimEventUnblockAutoHide() => _isHideBlockedByAnim = false;

    public void SetComplexCaption(string format, params object?[] args) =>
        _viewModel.Caption = string.Format(CultureInfo.CurrentCulture, format, args);

    public void SetComplexDescription(string format, params object?[] args) =>
        _viewModel.Description = string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>The texts appear at once, so there is never anything to skip.</summary>
    public bool TrySkipTextAnimation() => false;

    protected override void Wake()
    {
        _isAutoHide = true;
        CreateContext();
        _animation = SceneObject.Get<ClipPlayer>();
        if (_animation is { PlaysAutomatically: true, DefaultClip: { } opening })
            _isHideBlockedByAnim = opening.Calls(nameof(OnAnimEventBlockAutoHide));
    }

    protected override void OnDisabled() => OnHide(this);

    protected virtual void CreateContext() => _viewModel = SceneObject.Require<IMessageBoxView>();

    private void Setup(GenericMessageBoxDef def)
    {
        ContainerHolder.Container.BuildUp(this);
        _viewModel.Caption = def.Caption;
        _viewModel.Description = def.Description;
        _viewModel.ShowDescription(!string.IsNullOrEmpty(def.Description));
        _viewModel.Icon = def.Icon;
        _viewModel.ButtonA = def.ButtonALabel;
        _viewModel.ButtonB = def.ButtonBLabel;
        _viewModel.CantClose = def.CantClose;
        _onPressA = def.ButtonAAction ?? delegate { };
        _onPressB = def.ButtonBAction ?? delegate { };
        _onTapAnywhere = def.TapAnywhereAction;
        _playerIdContainer?.IsActive = def.ShowIdentity;
        _playerId?.Text = "ID: " + (def.ShowIdentity ? BestIdentity() : DeviceFingerprint());
        _viewModel.UpdateView();
        _horizontalLayout?.UiRect.UpdateLayout();
    }

    private string? BestIdentity() => _requestQueue switch
    {
        { ShortId: > 0 and var shortId } => shortId.ToString(CultureInfo.InvariantCulture),
        { PlayerId: var playerId } when playerId != Guid.Empty => playerId.ToString(),
        _ => DeviceFingerprint(),
    };

    // The device id logs a player in, and these boxes get photographed for support. The server files players under
    // this same hash, so its beginning finds one just as well.
    private string? DeviceFingerprint() => _requestQueue?.DeviceId is { } deviceId
        ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)).AsSpan(0, FingerprintBytes))
        : null;

    // The action is taken beforehand: a listener may show the next message, in this very box, as soon as it is hidden.
    private void Answer(Action action)
    {
        if (IsAutoHide)
        {
            Gui.Hide(SceneObject);
            OnClose();
        }

        action();
    }

    private IEnumerator<Wait> InvertAutoHide(float delaySeconds)
    {
        for (var secondsLeft = delaySeconds; secondsLeft > 0; secondsLeft -= Time.UnscaledDeltaSeconds)
            yield return Wait.NextFrame;
        _isAutoHide = !IsAutoHide;
    }
}
