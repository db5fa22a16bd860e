using System.Numerics;
using Tessel.Animation;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Varnok.Client.Presentation;

/// <summary>A row of models that slide into view one at a time, to be turned by dragging and zoomed into.</summary>
/// <remarks>It hears the pointer through a graphic on its object or below it.</remarks>
public sealed partial class ObjectPreview : Component
{
    // The shape of screen for which the camera's field of view was chosen.
    private const float DesignAspect = 16f / 9;

    private readonly List<Transform> models = [];
    private Camera _camera = null!;
    private float _moveTime = 0.8f;
    private float _cellSizeX = 2;
    private bool _FitCameraToWidth;
    private Transform _modelsRoot = null!;
    private Transform? _closeViewModelRoot;
    private bool _freezePosition;
    private bool _inited;
    private Transform? _currModel;
    private int _currIndex;
    private int _prevIndex;
    private State _state;
    [NotCopied] private Tween? _zoomTween;
    [NotCopied] private Tween? _positionTween;

    // Turning by dragging, and spinning on afterwards.
    private float _sensivityX = 0.2f;
    private float _freeDecceleration = 90;
    private float _holdDecceleration = 500;
    private float _decelerationSpeedMultipler = 0.06f;
    private float _maxAcceleration = 360000;
    private float _maxSpeed = 1080;
    private float _speedX;
    private float _accelerateX;
    private float _angleY;
    private float _sensX;
    private int _dragFrame;
    private float _draggedPixels;

    private enum State
    {
        Idle,
        Rotating,
        Zooming,
    }

    public Camera Camera { get => _camera; set => _camera = value; }

    /// <summary>How long every slide and zoom takes.</summary>
    public float MoveSeconds { set => _moveTime = value; }

    /// <summary>The distance between neighbouring models.</summary>
    public float CellSizeX { set => _cellSizeX = value; }

    /// <summary>Whether the field of view is widened, at the start, for a screen narrower than 16 by 9.</summary>
    public bool FitCameraToWidth { set => _FitCameraToWidth = value; }

    /// <summary>The parent of the row. The model in view stands at its origin.</summary>
    public Transform ModelsRoot { set => _modelsRoot = value; }

    /// <summary>Where a model goes when it is zoomed into; null for no zoom.</summary>
    public Transform? CloseViewModelRoot { set => _closeViewModelRoot = value; }

    /// <summary>Whether <see cref="AddModel"/> leaves models where they are.</summary>
    public bool FreezePosition { set => _freezePosition = value; }

    public bool IsZoomed { get; private set; }

    /// <summary>Puts a child of the models' root at the end of the row.</summary>
    public void AddModel(Transform model)
    {
        models.Remove(model);
        models.Add(model);
        InitModels();
        if (!_freezePosition)
            model.LocalPosition = Cell(models.Count - 1);
    }

    public void InitModels()
    {
        if (_inited || _currIndex >= models.Count)
            return;

        _inited = true;
        _currModel = models[_currIndex];
    }

    /// <summary>Slides the next model in. The last one stays in view, though no longer zoomed into.</summary>
    public void ShowNext() => Step(1);

    /// <summary>Slides the previous model in. The first one stays in view, though no longer zoomed into.</summary>
    public void ShowPrev() => Step(-1);

    public void ShowIndex(int index)
    {
        if (index == _currIndex)
            return;

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, models.Count);
        (_prevIndex, _currIndex) = (_currIndex, index);
        ShowModel();
    }

    /// <summary>Brings the model in view close, or puts it back. Ignored during a drag or another zoom.</summary>
    public void ToggleZoom()
    {
        if (_state != State.Idle || !_currModel.IsAlive() || !_closeViewModelRoot.IsAlive())
            return;

        IsZoomed = _currModel.Parent == _modelsRoot;
        ZoomMove(_currModel, IsZoomed ? _closeViewModelRoot : _modelsRoot);
        _speedX = 0;
        _angleY = 0;
        _state = State.Zooming;
    }

    /// <summary>Stops the turn of the last zoom where it is.</summary>
    public void KillTween()
    {
        _zoomTween?.Stop();
        _zoomTween = null;
    }

    protected override void Start()
    {
        _sensX = _sensivityX;
        if (_FitCameraToWidth)
            _camera.FieldOfViewDegrees *= DesignAspect / _camera.Aspect;
        if (_currIndex < models.Count)
            _currModel = models[_currIndex];
    }

    private Vector3 Cell(int offset) => new(_cellSizeX * offset, 0, 0);

    private void Step(int offset)
    {
        var index = Math.Clamp(_currIndex + offset, 0, Math.Max(models.Count - 1, 0));
        if (index != _currIndex)
        {
            ShowIndex(index);
            return;
        }

        // At an end of the row the model stays: sliding it out and in at once would leave it where chance has it.
        LeaveCloseView();
        _speedX = 0;
    }

    private void ShowModel()
    {
        LeaveCloseView();
        var previous = models[_prevIndex];
        var direction = _prevIndex < _currIndex ? 1 : -1;
        _currModel = models[_currIndex];
        _speedX = 0;
        _currModel.LocalPosition = Cell(direction);
        previous.LocalPosition = Vector3.Zero;

        // Whatever was bringing the previous model to the middle must not fight its slide out.
        if (_positionTween is { IsRunning: true })
        {
            _positionTween.Stop();
            EndZoom();
        }

        Slide(previous, -direction);
        _positionTween = Slide(_currModel, 0);
    }

    private void LeaveCloseView()
    {
        if (!_currModel.IsAlive() || _closeViewModelRoot is null || _currModel.Parent != _closeViewModelRoot)
            return;

        ZoomMove(_currModel, _modelsRoot);
        IsZoomed = false;
    }

    private Tween Slide(Transform model, int cell) =>
        Tween.On(this).To(model, Channels.LocalX, Cell(cell).X, _moveTime, Ease.InOutCubic);

    private void ZoomMove(Transform model, Transform root)
    {
        model.SetParent(root, keepWorldPose: true);
        _positionTween?.Stop();
        _positionTween = Zoom(Channels.LocalPosition, Vector3.Zero);
        _zoomTween = Zoom(Channels.LocalRotation, Quaternion.Identity);

        Tween Zoom<T>(Channel<Transform, T> channel, T end) =>
            Tween.On(this, usesRealTime: true).To(model, channel, end, _moveTime, Ease.InOutQuartic).Call(EndZoom);
    }

    private void EndZoom()
    {
        if (_state == State.Zooming)
            _state = State.Idle;
    }
}
