/*
 * Exercises the Gui screen manager on an engine of its own for each test, because xUnit builds a
 * new instance per test and the constructor registers the screen templates again. NewGui makes the
 * Gui under test and turns both of its events into strings in _events, so a test can check the
 * order in which things happened. The small nested components serve as screens, each stored by
 * Register under its class name, which is how Gui finds a template. Tests then show, hide, close
 * or go back, and check the returned instances, the stacks and the children of the two canvases.
 */
using Tessel;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using UI.Sources;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Screens;

public sealed class GuiTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Filled by the handlers from NewGui in the order the Gui raises its events. A test that cares
    /// only about later steps clears it first.
    /// </summary>
    private readonly List<string> _events = [];

    public GuiTests()
    {
        Register<MainMenuScreen>();
        Register<Shop>();
        Register<Quiz>();
        Register<Popup>();
        Register<Hint>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AMainScreenReplacesTheLastAndIsNotShownTwice()
    {
        var gui = NewGui();
        var menu = gui.Show<MainMenuScreen>()!;

        // Asking for the screen already on top gives back the same instance and raises nothing,
        // which is why the list below holds only one "MainMenuScreen Show".
        Assert.Same(menu, gui.Show(typeof(MainMenuScreen)));
        var shop = gui.Show<Shop>(GuiScreenType.Screen, preload: true);

        // The first change has no previous screen, so its entry starts with an empty name. With
        // preload the old screen is told first, then the new one, and the change itself is
        // reported last.
        Assert.Equal(
            ["MainMenuScreen Show", " > MainMenuScreen", "MainMenuScreen HidePreload", "Shop ShowPreload",
                "MainMenuScreen > Shop"],
            _events);
        Assert.Equal([ScreenEvent.Show, ScreenEvent.HidePreload], menu.Heard);
        Assert.Same(shop, gui.TopScreen);
        // A replaced screen is hidden, not destroyed: Get still finds it although it is no longer
        // active.
        Assert.Same(menu, gui.Get<MainMenuScreen>());
        Assert.False(gui.IsScreenActive<MainMenuScreen>());

        // Closing must reach the hidden menu as well as the visible shop, so both are gone
        // afterwards.
        gui.CloseAllWindows();
        Assert.Equal(ScreenEvent.Close, menu.Heard[^1]);
        Assert.True(menu.IsDestroyed);
        Assert.Null(gui.Get<Shop>());
    }

    [Fact]
    public void OnlyTypesWithDuplicatesGetASecondInstanceAndOnlyWhileTheFirstShows()
    {
        var gui = NewGui();
        var first = gui.Show<Popup>(GuiScreenType.Dialog)!;
        var second = gui.Show<Popup>(GuiScreenType.Dialog)!;
        Assert.NotSame(first, second);

        // While the first dialog showed, a second Show had to build another instance. Once hidden,
        // the first is free again, so it is reused and goes on top of the second, which is still
        // open.
        gui.Hide(first.SceneObject);
        Assert.Same(first, gui.Show<Popup>(GuiScreenType.Dialog));
        Assert.Same(first, gui.TopDialog);

        // Overlay and Loading share one instance even while it shows. The second call moves it
        // from one type to the other, which leaves no overlay on top.
        var hint = gui.Show<Hint>(GuiScreenType.Overlay);
        Assert.Same(hint, gui.Show<Hint>(GuiScreenType.Loading));
        Assert.True(gui.IsLoading);
        Assert.Null(gui.TopOverlay);
    }

    [Fact]
    public void AMissingTemplateChangesNothingAndOneWithoutTheClassStaysOffTheStack()
    {
        var gui = NewGui();
        var menu = gui.Show<MainMenuScreen>();
        _events.Clear();

        Assert.Null(gui.Show<Shop>("Nowhere"));
        _engine.ExpectError("Cannot find screen Nowhere");
        Assert.Same(menu, gui.TopScreen);
        Assert.Empty(_events);

        // The template found under this name holds a Hint and no Shop, so the result is null, yet
        // the object was created and is active. As it stays off the stack, there is still no
        // previous screen behind the menu.
        Assert.Null(gui.Show<Shop>(nameof(Hint)));
        Assert.True(gui.IsScreenActive<Hint>());
        Assert.Equal("", gui.GetPreviousScreen());
    }

    [Fact]
    public void GoingBackRetracesTheScreensDownToTheRoot()
    {
        var gui = NewGui();
        gui.Ignore(typeof(Hint));
        gui.Show<Popup>();
        var menu = gui.Show<MainMenuScreen>();
        var closedShop = gui.Show<Shop>()!;
        gui.Show<Hint>();
        gui.Show<Shop>();
        gui.Show<Popup>();
        // The shop is closed while the popup covers it, but its place in the history remains.
        // Going back therefore has to show a new Shop instance instead of the destroyed one.
        gui.Close<Shop>();

        gui.GoBack();
        Assert.NotSame(closedShop, Assert.IsType<Shop>(gui.TopScreen));
        gui.GoBack();
        gui.GoBack();
        // The popup opened before the menu is not what the way back ends on: after three steps the
        // menu is on top.
        Assert.Same(menu, gui.TopScreen);

        // Quiz implements IBackButtonOverride, so going back only calls its handler and the quiz
        // stays where it is.
        var quiz = gui.Show<Quiz>()!;
        gui.GoBack();
        Assert.Equal(1, quiz.BackPresses);
        Assert.Same(quiz, gui.TopScreen);

        gui.Show<Shop>();
        // SemiBattleScreens holds screen names. Clearing takes the quiz out from under the shop,
        // so the screen before the shop is now the menu.
        gui.SemiBattleScreens.Add(nameof(Quiz));
        gui.ClearSemiBattleScreenIfExists();
        Assert.Equal(nameof(MainMenuScreen), gui.GetPreviousScreen());
    }

    [Fact]
    public void ScreensAreDrawnByTypeAndRecencyWithTheNewestDialogAboveTheDimmer()
    {
        const string Dimmer = "VarnokLib.PopUpBackground";
        var gui = NewGui();
        gui.Show<Hint>(GuiScreenType.Tooltip);
        gui.Show<Shop>();
        gui.Show<MainMenuScreen>(GuiScreenType.Background);
        gui.Show<Popup>(GuiScreenType.Dialog);
        gui.Show<Quiz>(GuiScreenType.Dialog);

        // Children are listed back to front. The background lies below the shop although it was
        // shown later, and the older dialog lies below the dimmer. The newest dialog moves to the
        // pop-up canvas, whose sorting order of 110 puts it above the main canvas at 100.
        Assert.Equal(["MainMenuScreen", "Shop", "Popup", Dimmer], Shown(gui.Canvas));
        Assert.Equal(["Quiz", "Hint"], Shown(gui.PopUpCanvas));
        Assert.Equal((100, 110), (gui.Canvas.SortingOrder, gui.PopUpCanvas.SortingOrder));

        // With the quiz gone, the popup is the newest dialog and moves up to the pop-up canvas in
        // its place.
        gui.Close<Quiz>();
        Assert.Equal(["Popup", "Hint"], Shown(gui.PopUpCanvas));

        // No dialog is left, so the dimmer drops to the back; it is still active because no frame
        // has run to fade it. Focus lifts the background screen above the shop until the reset
        // sorts by type again.
        gui.Hide<Popup>();
        gui.FocusScreen<MainMenuScreen>();
        Assert.Equal([Dimmer, "Shop", "MainMenuScreen"], Shown(gui.Canvas));
        gui.ResetFocusScreen(sort: true);
        Assert.Equal([Dimmer, "MainMenuScreen", "Shop"], Shown(gui.Canvas));
    }

    [Fact]
    public void TheDimmerFadesWithTheDialogsAndThenSwitchesItselfOff()
    {
        var gui = NewGui();
        var dimmer = gui.PopUpBackgroundInstance;
        _engine.Step();
        Assert.False(dimmer.SceneObject.IsActive);

        gui.Show<Popup>(GuiScreenType.Dialog);
        // Half a second gives about half the alpha, so a full fade takes about one second. The
        // tolerance allows for the length of a frame.
        _engine.RunFor(0.5);
        Assert.Equal(0.5, dimmer.CurrentAlpha, tolerance: 0.05);
        _engine.RunFor(1);
        Assert.Equal(1, dimmer.CurrentAlpha);

        gui.Close<Popup>();
        // Checked before another frame runs: the dimmer stops being reachable as soon as the
        // dialog closes, not when its fade ends.
        Assert.False(_engine.CanReach(dimmer));
        _engine.RunFor(1.2);
        Assert.False(dimmer.SceneObject.IsActive);
    }

    /// <summary>
    /// Only a canvas on the UI layer is adopted, and only if creation is not forced. In the other
    /// two rows Gui makes a canvas of its own.
    /// </summary>
    [Theory]
    [InlineData(Layers.UI, false, true)]
    [InlineData(Layers.UI, true, false)]
    [InlineData(0, false, false)]
    public void AdoptsTheScenesCanvasAndKeepsItsOwnAcrossScenes(int layer, bool isForced, bool isAdopted)
    {
        var found = _engine.AddCanvas();
        found.SceneObject.Layer = layer;
        var gui = NewGui(added =>
        {
            added.ForceCreateCanvas = isForced;
            added.CameraTemplate = new Template("Camera", root => root.Add<Camera>());
        });
        gui.SceneObject.KeepAcrossScenes();
        var popup = gui.Show<Popup>(GuiScreenType.Dialog);

        // The dialog must outlive the scene change, so the canvas it sits on has to come along
        // with the Gui, even one adopted from the old scene.
        Scene.Register("Next", () => { });
        _engine.LoadScene("Next");

        Assert.Equal(isAdopted, gui.Canvas == found);
        Assert.Same(popup, gui.TopDialog);
        Assert.Same(gui.UiCamera, gui.Canvas.Camera.OrNull());
    }

    [Fact]
    public void TransitionsSwitchTheScreensGroupOffAndOnAgain()
    {
        var gui = NewGui(added => added.UseTweenToSwitchScreen = true);
        var menu = gui.Show<MainMenuScreen>()!;
        // The group is added only when a transition first needs it. Later the same component is
        // read again to see it restored.
        Assert.Null(menu.SceneObject.Get<CanvasGroup>());

        gui.Show<Shop>();
        var group = menu.SceneObject.Require<CanvasGroup>();
        Assert.Equal((0, false, false), (group.Alpha, group.IsInteractable, group.BlocksPointer));

        gui.GoBack();
        Assert.Equal((1, true, true), (group.Alpha, group.IsInteractable, group.BlocksPointer));
    }

    [Fact]
    public void ScreensMayVanishAtAnyMoment()
    {
        var gui = NewGui(added => added.UseTweenToSwitchScreen = true);
        gui.Show<Shop>()!.SceneObject.Destroy();
        Assert.Null(gui.Get<Shop>());
        Assert.Null(gui.TopScreen);

        // The handler closes the dialog from inside the event that announces it, so Show has to
        // carry on with a screen that is already gone, and without logging an error.
        gui.OnScreenEvent += (screen, _) => gui.Close(screen);
        gui.Show<Popup>(GuiScreenType.Dialog);
        Assert.False(gui.AnyVisibleDialog);
        Assert.Empty(_engine.Messages(LogSeverity.Error));
    }

    /// <summary>
    /// The root is deliberately called "Unnamed": where a test reads the class name from a screen,
    /// Gui must have renamed the instance.
    /// </summary>
    private static void Register<T>() where T : Component, new() =>
        Resources.RegisterTemplate(Gui.PathOf(typeof(T).Name), parent =>
            UiRect.Create("Unnamed", parent).SceneObject.Add<T>().SceneObject);

    private static IEnumerable<string> Shown(Canvas canvas) =>
        canvas.Transform.Children.Where(child => child.SceneObject.IsActive).Select(child => child.Name);

    private Gui NewGui(Action<Gui>? configure = null)
    {
        // The type of configure tells Add which component to create. The handlers are attached
        // after that, so anything raised while the Gui is being added is not recorded.
        var gui = new SceneObject("Gui").Add(configure);
        gui.OnScreenEvent += (screen, screenEvent) => _events.Add($"{screen.Name} {screenEvent}");
        gui.OnChangeScreen += (previous, next) => _events.Add($"{previous?.Name} > {next?.Name}");
        return gui;
    }

    private sealed class MainMenuScreen : Component, IScreen
    {
        public List<ScreenEvent> Heard { get; } = [];

        public void OnScreenEvent(ScreenEvent screenEvent) => Heard.Add(screenEvent);
    }

    private sealed class Quiz : Component, IBackButtonOverride
    {
        public int BackPresses { get; private set; }

        public void OnBackButtonPressed() => BackPresses++;
    }

    /// <summary>
    /// These three implement no screen interface, which shows that a plain component is enough for
    /// Gui to manage.
    /// </summary>
    private sealed class Shop : Component;

    private sealed class Popup : Component;

    private sealed class Hint : Component;
}
