/*
 * Renders a board with a dialog over it and reads pixels to show that the screen behind blurs
 * while the dialog stays sharp. The constructor registers a template for each screen, which has to
 * happen before a test shows one. AddGui then builds the Gui with or without a UI camera, and the
 * test moves the engine's clock between readings.
 */
using SkiaSharp;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Presentation;

public sealed class PopUpBlurTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public PopUpBlurTests()
    {
        Register<Board>(root => root.AddBox("White", SKColors.White, 0).AtLeft(0, 540));
        Register<Notice>(root => root.AddBox("Red", SKColors.Red, 0).Sized(200, 200));
    }

    // Just beside the board's right edge, and just inside the notice's.
    private SKColor BesideBoard => _engine.PixelAt(483, 100);

    private SKColor InNotice => _engine.PixelAt(357, 480);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ADialogStaysSharpWhileTheScreenBehindItBlursAndClears(int framesBefore)
    {
        var gui = AddGui(hasCamera: true);
        gui.Show<Board>();
        // With 0 frames the dialog opens before the board has been through a frame of its own;
        // with 5 the board is already on screen.
        _engine.Step(framesBefore);

        var notice = gui.Show<Notice>(GuiScreenType.Dialog)!;
        _engine.RunFor(0.25);
        var blur = gui.UiCamera!.SceneObject.Require<CameraBlur>();
        var early = BesideBoard.Red;
        // After a quarter of a second the blur is halfway: size 2 of the final 4, and one
        // iteration of two.
        Assert.Equal((2, 1), (MathF.Round(blur.Size, 3), blur.Iterations));

        _engine.Skip(0.3);
        _engine.Skip(0.3);
        _engine.Skip(0.3);
        Assert.Equal((4, 2), (blur.Size, blur.Iterations));
        Assert.InRange(early, 1, 40);
        // Black turns grey as the board's white spreads into the gap: at most 40 early on, at
        // least 60 at full blur.
        Assert.InRange(BesideBoard.Red, 60, 120);
        Assert.Equal(SKColors.Red, InNotice);

        gui.Close(notice.SceneObject);
        _engine.FrameSeconds = 0.3;
        _engine.Step(5);
        Assert.Equal((SKColors.Black, false), (BesideBoard, blur.Enabled));
    }

    [Fact]
    public void WithoutACameraThereIsJustNoBlur()
    {
        var gui = AddGui(hasCamera: false);
        gui.Show<Board>();
        gui.Show<Notice>(GuiScreenType.Dialog);
        _engine.RunFor(0.5);

        // The gap stays pure black, so no white has spread into it, and the dialog is still drawn.
        Assert.Equal((SKColors.Black, SKColors.Red), (BesideBoard, InNotice));
    }

    private static void Register<T>(Action<T> build) where T : Component, new() =>
        Resources.RegisterTemplate(Gui.PathOf(typeof(T).Name), parent =>
            UiRect.Create(typeof(T).Name, parent).SceneObject.Add(build).SceneObject);

    /// <summary>
    /// Only the UI camera depends on the flag; the background animation and the particles camera
    /// are set in both cases.
    /// </summary>
    private Gui AddGui(bool hasCamera) => _engine.Add<Gui>(gui =>
    {
        gui.PopUpBackground = new Template("Blur", root => root.Add<PopUpBackgroundAnim>());
        gui.CameraTemplate = hasCamera ? new Template("Camera", root => root.Add<Camera>()) : null;
        gui.ParticlesCameraTemplate = new Template("Popup camera", root => root.Add<Camera>());
    });

    private sealed class Board : Component;

    private sealed class Notice : Component;
}
