/*
 * Tests the themed controls, the Escape key, live captions and the cost of an idle screen. The
 * constructor registers templates for Sampler and Popup and shows the sample screen; their button
 * actions write to _pressed. Escape clears that list, presses the key and returns what was
 * written, and EscapeFrom does so on top of a new message box.
 */
using Ferrowick.Game.Theme;
using Ferrowick.Game.Widgets;
using SkiaSharp;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Tests.Theme;

public sealed class ThemeTests : IDisposable
{
    private readonly ScreenStage _stage = new();
    private readonly List<string> _pressed = [];
    private readonly Sampler _screen;

    /// <summary>
    /// Templates have to be registered before Show can build a screen from them.
    /// </summary>
    public ThemeTests()
    {
        ScreenTemplates.RegisterScreen<Sampler>(screen =>
        {
            screen.AddTitleBar(() => _pressed.Add("back")).Localized("shop_title");
            var body = screen.AddBody().AsColumn(spacing: 12);
            body.AddSlider("Slider");
            body.AddInput("Input");
            body.AddPanel("Panel").AddList("List").Content.AddRow("Row", height: 2000);
            body.AddButton("menu_play", ButtonStyle.Go, () => _pressed.Add("play"));
        });
        ScreenTemplates.RegisterDialog<Popup>(popup =>
            popup.AddDialogPanel(() => _pressed.Add("close")).AddCaption("settings_title", LabelStyle.Heading));
        _screen = _stage.Show<Sampler>();
    }

    private TestEngine Engine => _stage.Engine;

    public void Dispose() => _stage.Dispose();

    [FreshFact]
    public void AButtonShowsEachStateAndIsDeafAndMuteWhenDisabled()
    {
        var button = _stage.Find<ThemeButton>("menu_play");
        var spot = Engine.PointOn(button, new(0.1f, 0.3f));
        var looks = new HashSet<SKColor>();
        // Add returns false for a colour seen before, so the test fails as soon as two states look
        // alike at this pixel.
        void Look()
        {
            _stage.Settle();
            Assert.True(looks.Add(Engine.PixelAt((int)spot.X, (int)spot.Y)));
        }

        button.IsInteractable = false;
        Look();
        Engine.Click(button);
        _stage.Settle();
        Assert.Empty(_pressed);
        Assert.Equal(0, Engine.Host.AudioPeak);

        button.IsInteractable = true;
        // The pointer still rests on the button after the click, so this is the hovered look;
        // moving to the slider gives the plain one.
        Look();
        Engine.MoveTo(_stage.Find<Slider>("Slider"));
        Look();
        Engine.Press(button);
        // The sound belongs to the press: it has to start before the release.
        Engine.RunUntil(() => Engine.Host.AudioPeak > 0);
        Look();
        Engine.Release();
        Assert.Equal(["play"], _pressed);
    }

    [FreshFact]
    public void EscapePressesTheWayOutOfWhatIsOnTop()
    {
        Assert.Equal("back", Escape());

        _stage.Show<Popup>(GuiScreenType.Dialog);
        Assert.Equal("close", Escape());

        // With two buttons Escape takes B, with A alone it takes A. AutoHide switched off or
        // CantClose set means that nothing is pressed.
        Assert.Equal("B", EscapeFrom(new() { ButtonALabel = "Yes", ButtonBLabel = "No" }));
        Assert.Equal("A", EscapeFrom(new() { ButtonALabel = "OK" }));
        Assert.Equal("", EscapeFrom(new() { ButtonALabel = "Try again", AutoHide = false }));
        Assert.Equal("", EscapeFrom(new() { CantClose = true }));
    }

    [FreshFact]
    public void EscapePressesNothingThatIsCoveredOrWhileTyping()
    {
        BlockingScreen.Instance!.Block(_screen, _stage.Find<Transform>("Back"));
        Assert.Equal("", Escape());
        BlockingScreen.Instance.Unblock(_screen);

        var ad = Engine.AddCanvas(sortingOrder: 1000).AddChild<HitArea>("Ad");
        Assert.Equal("", Escape());
        ad.SceneObject.Destroy();

        // The first Escape only ends the typing; the second reaches the back button.
        _stage.Click("Input");
        Assert.Equal("", Escape());
        Assert.Equal("back", Escape());
    }

    [FreshFact]
    public void CaptionsFollowTheLocaleAndNothingLiesUnderTheBannerOrTheStatus()
    {
        // Set after the screen was built, so the captions have to change in place.
        _stage.Texts.CurrentLocale = "de_DE";
        _stage.Show<GenericStatusMessage>(GuiScreenType.ConnectionStatusOverlay).Message = "Soon";

        Assert.Contains("SPIELEN", _stage.ShownTexts);
        var status = _stage.Find<UiRect>("Strip").WorldRect;
        Assert.True(status.Min.Y >= Metrics.BannerHeight);
        Assert.True(_stage.Find<UiRect>("menu_play").WorldRect.Min.Y >= status.Max.Y);
    }

    [FreshFact]
    public void AnIdleScreenIsNeitherRedrawnNorAllocating()
    {
        GenericMessageBoxScreen.Show("Idle", "Nothing moves.", buttonALabel: "OK");
        _stage.Settle();
        // Counted after settling, so the frames that the box needed to appear do not matter.
        var presented = Engine.Host.PresentCount;

        Assert.Equal(0, Engine.MeasureAllocatedBytes());
        Engine.RunFor(2);

        Assert.Equal(presented, Engine.Host.PresentCount);
    }

    private string Escape()
    {
        _pressed.Clear();
        Engine.PressKey(Key.Escape);
        return string.Join(' ', _pressed);
    }

    private string EscapeFrom(GenericMessageBoxDef def)
    {
        // Both actions are set even where a label is missing, so a press of an absent button would
        // show.
        def.ButtonAAction = () => _pressed.Add("A");
        def.ButtonBAction = () => _pressed.Add("B");
        GenericMessageBoxScreen.Show(def);
        return Escape();
    }

    /// <summary>
    /// Has no behaviour; its type ties the registered template to Show.
    /// </summary>
    private sealed class Sampler : Component;

    private sealed class Popup : Component;
}
