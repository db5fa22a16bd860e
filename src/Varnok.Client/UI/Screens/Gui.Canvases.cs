using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

// The two canvases, the dimmer between them and their cameras. All of them outlive scene loads.
public sealed partial class Gui
{
    /// <summary>The dimmer's template, which has a <see cref="CanvasGroupFader"/> on its root.</summary>
    public Template? PopUpBackground { set => _popUpBackground = value; }

    /// <summary>Describes the dimmer when there is no template for it.</summary>
    public PopUpBackgroundSetup OptionalPopUpBackgroundSetup { set => _optionalPopUpBackgroundSetup = value; }

    public Template? CanvasTemplate { set => _canvasTemplate = value; }

    /// <summary>Describes the canvases when there is no template for them.</summary>
    public CanvasSetup OptionalCanvasSetup { set => _optionalCanvasSetup = value; }

    /// <summary>An object that handles input for all screens; it is made once, when the manager wakes.</summary>
    public Template? EventSystemTemplate { set => _eventSystemTemplate = value; }

    /// <summary>Whether to make the main canvas even if the scene has one.</summary>
    public bool ForceCreateCanvas { set => _forceCreateCanvas = value; }

    /// <summary>Whether the popup canvas gets a higher sorting order than it is made with.</summary>
    public bool OverrideSortingOrder { set => _overrideSortingOrder = value; }

    /// <summary>The template of the main canvas's camera.</summary>
    public Template? CameraTemplate { set => _cameraTemplate = value; }

    /// <summary>The template of the popup canvas's camera.</summary>
    public Template? ParticlesCameraTemplate { set => _particlesCameraTemplate = value; }

    /// <summary>The main canvas: the scene's own root canvas on the UI layer, else a new one.</summary>
    public Canvas Canvas => _canvas = _canvas.OrNull() ?? Keep(FindSceneCanvas() ?? MakeNewCanvas());

    /// <summary>The canvas above the dimmer.</summary>
    public Canvas PopUpCanvas => _popUpCanvas = _popUpCanvas.OrNull() ?? Keep(MakePopUpCanvas());

    /// <summary>The dimmer.</summary>
    public CanvasGroupFader PopUpBackgroundInstance => _popUpBackgroundInstance;

    public Camera? UiCamera => _uiCam;

    public Canvas MakeNewCanvas() =>
        _canvasTemplate?.Create<Canvas>() ?? CanvasBuilder.CreateCanvas(_optionalCanvasSetup);

    protected override void Wake()
    {
        // Asked for first, so that a canvas on the dimmer's own template cannot be taken for the scene's.
        var canvas = Canvas;
        _popUpBackgroundInstance = _popUpBackground?.Create<CanvasGroupFader>(canvas.Transform)
            ?? PopUpBackgroundBuilder.MakePopUpBackground(_optionalPopUpBackgroundSetup);
        _eventSystemTemplate?.Create().KeepAcrossScenes();
        _popUpBackgroundInstance.Transform.SetParent(canvas.Transform);
        _popUpBackgroundInstance.SetActiveNow(false);
        SortScreens();

        if (_cameraTemplate is null)
            return;

        canvas.Camera = _uiCam = _cameraTemplate.Create<Camera>();
        _uiCam.SceneObject.KeepAcrossScenes();
    }

    private static Canvas Keep(Canvas canvas)
    {
        canvas.SceneObject.KeepAcrossScenes();
        canvas.Camera?.SceneObject.KeepAcrossScenes();
        return canvas;
    }

    private Canvas? FindSceneCanvas() => _forceCreateCanvas
        ? null
        : Scene.FindAll<Canvas>()
            .Find(static found => found is { SceneObject.Layer: Layers.UI, Transform.Parent: null });

    private Canvas MakePopUpCanvas()
    {
        var canvas = MakeNewCanvas();
        if (_overrideSortingOrder)
            canvas.SortingOrder += PopUpOrderLift;
        if (_particlesCameraTemplate is not null)
            canvas.Camera = _particlesCameraTemplate.Create<Camera>();
        return canvas;
    }
}
