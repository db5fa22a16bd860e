using Tessel;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>The screen manager: it makes screens from templates, owns them and keeps them in drawing order.</summary>
public sealed partial class Gui : Component, IGui
{
    private static int _serialNumberCounter;

    private const int PopUpOrderLift = 10;

    private readonly List<GuiScreenData> _screens = [];
    private bool _useTweenToSwitchScreen;
    private bool _isFirstScreen = true;

    // The two canvases, the dimmer between them and their cameras.
    private Template? _popUpBackground;
    private PopUpBackgroundSetup _optionalPopUpBackgroundSetup = new();
    private Template? _canvasTemplate;
    private CanvasSetup _optionalCanvasSetup = new();
    private Template? _eventSystemTemplate;
    private bool _forceCreateCanvas;
    private bool _overrideSortingOrder = true;
    private Template? _cameraTemplate;
    private Template? _particlesCameraTemplate;

    private CanvasGroupFader _popUpBackgroundInstance = null!;
    private Canvas? _canvas;
    private Canvas? _popUpCanvas;
    private Camera? _uiCam;

    private readonly List<GuiScreenData> _stack = [];
    private readonly List<Type> _dontStack = [];
    private readonly List<string> _rootScreens = ["MainMenuScreen", "RegistrationScreen"];

    private GuiScreenData? _focusedScreen;

    /// <summary>Raised with the previous and the new main screen.</summary>
    public event Action<Component?, Component?> OnChangeScreen = delegate { };

    /// <summary>Raised for every screen, after the screen itself has been told.</summary>
    public event Action<SceneObject, ScreenEvent> OnScreenEvent = delegate { };

    /// <summary>Whether screens are also switched through their canvas group.</summary>
    public bool UseTweenToSwitchScreen { get => _useTweenToSwitchScreen; set => _useTweenToSwitchScreen = value; }

    /// <summary>The resource path of a screen's template.</summary>
    public static string PathOf(string templateName) => "Screens/" + templateName;

    /// <summary>The template of a screen. A missing one is logged as an error.</summary>
    public static Template? LoadTemplate(string templateName)
    {
        var template = Resources.Load<Template>(PathOf(templateName));
        if (template is null)
            Log.Error("Cannot find screen " + templateName);
        return template;
    }

    public T? Show<T>() where T : Component => Show<T>(typeof(T).Name);

    public T? Show<T>(string templateName) where T : Component => Show<T>(templateName, GuiScreenType.Screen);

    public T? Show<T>(GuiScreenType type, bool preload = false) where T : Component =>
        Show<T>(typeof(T).Name, type, preload);

    public T? Show<T>(string templateName, GuiScreenType type, bool preload = false) where T : Component =>
        Show(templateName, typeof(T), type, preload)?.Get<T>();

    public Component? Show(Type screenClass) => Show(screenClass, GuiScreenType.Screen);

    public Component? Show(Type screenClass, GuiScreenType type, bool preload = false) =>
        GuiScreenData.ScreenOn(Show(screenClass.Name, screenClass, type, preload), screenClass);

    /// <summary>Shows an instance of a template, a hidden one if there is one. Null without the template.</summary>
    public SceneObject? Show(string templateName, Type screenClass, GuiScreenType type, bool preload = false)
    {
        var previous = TopScreen;
        if (type == GuiScreenType.Screen && previous?.GetType() == screenClass)
            return previous.SceneObject;

        // Loaded first, so that a missing template does not leave the player with no screen at all.
        if (LoadTemplate(templateName) is not { } template)
            return null;

        if (type.IsMain && previous is not null)
            Hide(previous.SceneObject, preload);

        var record = Reuse(templateName, screenClass, type) ?? Create(template, templateName, screenClass, type);
        var screenObject = record.ScreenObject;
        AddToStack(record);
        SendScreenEvent(screenObject, preload ? ScreenEvent.ShowPreload : ScreenEvent.Show);
        screenObject.Transform.SetParent(Canvas.Transform);
        SortScreens();
        if (type.IsMain)
            OnChangeScreen(previous, record.Screen);
        ApplyShowTransition(record);
        return screenObject;
    }

    public void Hide<T>(bool preload = false) where T : Component
    {
        if (Get<T>() is { } screen)
            Hide(screen.SceneObject, preload);
    }

    public void Hide(SceneObject screenObject, bool preload = false)
    {
        SendScreenEvent(screenObject, preload ? ScreenEvent.HidePreload : ScreenEvent.Hide);
        if (_useTweenToSwitchScreen)
            SwitchGroup(screenObject, isOn: false);
        screenObject.IsActive = false;
        SortScreens();
    }

    public void Close<T>() where T : Component
    {
        if (Get<T>() is { } screen)
            Close(screen.SceneObject);
    }

    public void Close(SceneObject? screenObject)
    {
        if (_screens.Find(candidate => candidate.ScreenObject == screenObject) is { } record)
        {
            _screens.Remove(record);
            SendScreenEvent(record.ScreenObject, ScreenEvent.Close);
            record.ScreenObject.Destroy();
        }

        SortScreens();
    }

    public void CloseAllWindows()
    {
        foreach (var record in _screens.ToArray())
            Close(record.ScreenObject);
    }

    private static void SwitchGroup(SceneObject screenObject, bool isOn)
    {
        // A screen may close itself as soon as it hears that it is shown or hidden.
        if (screenObject.IsDestroyed)
            return;

        var group = screenObject.GetOrAdd<CanvasGroup>();
        group.IsInteractable = group.BlocksPointer = isOn;
        group.Alpha = isOn ? 1 : 0;
    }

    private GuiScreenData? Reuse(string templateName, Type screenClass, GuiScreenType type)
    {
        var found = _screens.Find(record =>
            record.Exists && record.ScreenObject.Name == templateName && !(type.AllowDuplicates && record.IsActive));
        if (found is null)
            return null;

        found.Type = type;
        found.SerialNumber = ++_serialNumberCounter;
        found.ScreenObject.IsActive = true;

        // The back stack gets a record of its own, which keeps the class and type of this showing.
        return new GuiScreenData(templateName, type, screenClass, found.ScreenObject)
        {
            SerialNumber = found.SerialNumber,
        };
    }

    private GuiScreenData Create(Template template, string templateName, Type screenClass, GuiScreenType type)
    {
        var screenObject = template.Create(Canvas.Transform, root => root.Name = templateName);
        var record = new GuiScreenData(templateName, type, screenClass, screenObject)
        {
            SerialNumber = ++_serialNumberCounter,
        };
        _screens.Add(record);
        return record;
    }

    private void ApplyShowTransition(GuiScreenData record)
    {
        if (!_useTweenToSwitchScreen)
            return;

        if (_isFirstScreen)
        {
            _isFirstScreen = false;
            return;
        }

        SwitchGroup(record.ScreenObject, isOn: true);
        if (record.Type.IsMain)
            SortScreens();
    }

    private void SendScreenEvent(SceneObject screenObject, ScreenEvent screenEvent)
    {
        if (!screenObject.IsDestroyed)
            screenObject.Get<IScreen>()?.OnScreenEvent(screenEvent);
        OnScreenEvent(screenObject, screenEvent);
    }
}
