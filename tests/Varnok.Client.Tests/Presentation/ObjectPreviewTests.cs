/*
 * Tests ObjectPreview, which shows one model out of a row, slides to its neighbors, zooms into a
 * close view and lets the user spin the models by dragging. The constructor builds three colored
 * models, so the color at the center of the screen tells which one is in view. The tests call the
 * preview's methods or send pointer input, run the engine, and compare positions, angles, events
 * and pixel counts. Several of them act again before an earlier movement has ended, since the
 * preview must settle correctly then too.
 */
using System.Numerics;
using SkiaSharp;
using Tessel;
using Tessel.Hosting;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using Varnok.Client.Presentation;

namespace Varnok.Client.Tests.Presentation;

public sealed class ObjectPreviewTests : IDisposable
{
    private static readonly SKColor[] Colors = [SKColors.Red, SKColors.Lime, SKColors.Blue];
    private static readonly Vector2 Middle = new(54, 96);

    private readonly TestEngine _engine = new(width: 108, height: 192) { FrameSeconds = 0.02 };
    private readonly Camera _camera;
    private readonly ObjectPreview _preview;
    private readonly Transform[] _models;

    public ObjectPreviewTests()
    {
        var row = new SceneObject("Row").Transform;
        var close = new SceneObject("Close").Transform;
        close.Position = new Vector3(0, 0, -3);
        _camera = _engine.AddCamera();
        // The order of Colors is also the index order of the preview, so a test can use one index
        // for both the color and the model. The models all start at the same place; the preview
        // spaces them 2 units apart.
        _models = [.. Colors.Select(color => _engine.AddModel(color, parent: row).Transform)];
        _preview = _engine.AddCanvas().AddChild<HitArea>("Preview").SceneObject.Add<ObjectPreview>(preview =>
        {
            (preview.Camera, preview.ModelsRoot, preview.CloseViewModelRoot) = (_camera, row, close);
            Array.ForEach(_models, preview.AddModel);
        });
    }

    private SKColor InView => _engine.PixelAt(54, 96);

    private float AngleDegrees => _models[0].LocalAnglesDegrees.Y;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheNextModelSlidesInFromTheRight()
    {
        Assert.Equal([0, 2, 4], Places());

        _preview.ShowNext();
        _engine.RunFor(0.2);
        // The outgoing and incoming models move together, exactly 2 apart, while the third stays
        // at 4 until its own turn.
        Assert.Equal([-0.125f, 1.875f, 4], Places());

        _engine.RunFor(0.6);
        Assert.Equal([-2, 0, 4], Places());
    }

    /// <summary>
    /// Steps past an end are dropped and not saved up: "&gt;&gt;&gt;&lt;" goes 1, 2, 2 and back to
    /// 1. A step taken in the close view both leaves it and moves on, which is why "z&gt;" ends at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("<", 0)]
    [InlineData(">>>", 2)]
    [InlineData("><<", 0)]
    [InlineData(">>><", 1)]
    [InlineData(">zz", 1)]
    [InlineData("z>", 1)]
    [InlineData(">z<z>>>", 2)]
    public void TheCurrentModelEndsUpAloneInTheMiddle(string steps, int expected)
    {
        Dictionary<char, Action> actions = new()
        {
            ['<'] = _preview.ShowPrev,
            ['>'] = _preview.ShowNext,
            ['z'] = _preview.ToggleZoom,
        };

        // Slow, hasty, and with game time faster than the real time that zooms go by.
        foreach (var (pauseSeconds, timeScale) in new[] { (1, 1), (0.1, 1), (1, 4) })
        {
            Time.Scale = timeScale;
            foreach (var step in steps)
            {
                actions[step]();
                _engine.RunFor(pauseSeconds);
            }

            _engine.RunFor(1);
            Assert.Equal(Colors[expected], InView);
            Assert.Same(_models[expected], Assert.Single(_models, model => model.Position.X == 0));
            // Returning to the first model gives each round the same starting point.
            _preview.ShowIndex(0);
            _engine.RunFor(1);
        }
    }

    [Theory]
    [InlineData(0, '<')]
    [InlineData(2, '>')]
    public void AStepPastAnEndOfTheRowOnlyLeavesTheCloseView(int end, char step)
    {
        _preview.ShowIndex(end);
        _engine.RunFor(1);
        _preview.ToggleZoom();
        _engine.RunFor(1);
        Assert.True(_preview.IsZoomed);

        (step == '<' ? (Action)_preview.ShowPrev : _preview.ShowNext)();
        _engine.RunFor(1);

        Assert.False(_preview.IsZoomed);
        Assert.Equal(Colors[end], InView);
        // The end model stays current, so it must still be the one model at exactly zero.
        Assert.Same(_models[end], Assert.Single(_models, model => model.Position.X == 0));
    }

    [Fact]
    public void ADragSpinsTheModelsUntilTheyComeToRestWithoutTurningBack()
    {
        List<string> events = [];
        _preview.OnStartRotation += () => events.Add("start");
        _preview.OnEndRotation += () => events.Add("end");
        _preview.OnObjectZoomed += () => events.Add("click");

        // Two movements within one frame count as one of ten pixels.
        _engine.Press(Middle);
        _engine.Host.Send(new HostEvent(HostEventKind.PointerMoved) { Position = Middle - new Vector2(6, 0) });
        _engine.MoveTo(Middle - new Vector2(10, 0));
        // The two movements add up to 10 pixels in one frame of 0.02 s, which turns the model by
        // 100 * 0.02 = 2 degrees. Counting each movement separately would give another angle.
        Assert.Equal(100 * 0.02f, AngleDegrees, 1e-3f);
        // A zoom requested in the middle of a drag must have no effect, as IsZoomed shows at the
        // end.
        _preview.ToggleZoom();
        _engine.Release();

        List<float> angles = [];
        for (var i = 0; i < 100; i++)
        {
            _engine.Step();
            angles.Add(AngleDegrees);
        }

        // Sorting changes nothing if the angle never falls. Equal values at index 60 and at the
        // end mean that the spin has stopped after about 1.2 s of the 2 s recorded.
        Assert.Equal(angles.Order(), angles);
        Assert.Equal(angles[60], angles[^1]);
        Assert.InRange(angles[^1], 35, 45);
        Assert.Equal(_models[0].Rotation, _models[2].Rotation);
        Assert.False(_preview.IsZoomed);
        // No "click" appears, because letting go after a drag does not count as one.
        Assert.Equal(["start", "end"], events);
    }

    [Fact]
    public void AClickCanZoomInAndOutWhileTheGameIsStopped()
    {
        _preview.OnObjectZoomed += _preview.ToggleZoom;
        _engine.Step();
        var farArea = RedArea();
        _engine.Drag(Middle, Middle + new Vector2(30, 0));
        Time.Scale = 0;

        _engine.Click(Middle);
        // This click arrives while the first zoom is still under way and must not reverse it.
        _engine.Click(Middle);
        _engine.RunFor(1);
        Assert.True(_preview.IsZoomed);
        // Eight to ten times the area means that the model looks about three times as wide and
        // high.
        Assert.InRange(RedArea(), farArea * 8, farArea * 10);

        _engine.Click(Middle);
        _engine.RunFor(1);
        Assert.Equal((false, farArea), (_preview.IsZoomed, RedArea()));

        int RedArea() => _engine.CountPixels(SKColors.Red);
    }

    /// <summary>
    /// The angle itself is scaled by the aspect ratio, not its tangent. At 16:9 it stays at 30; in
    /// portrait it becomes 30 * (16/9) / (9/16) = 94.8.
    /// </summary>
    [Theory]
    [InlineData(192, 108, 30)]
    [InlineData(108, 192, 94.8)]
    public void TheFieldOfViewIsFittedToTheScreen(int width, int height, float expectedDegrees)
    {
        _camera.FieldOfViewDegrees = 30;
        _preview.FitCameraToWidth = true;
        _engine.Resize(width, height);

        Assert.Equal(expectedDegrees, _camera.FieldOfViewDegrees, 0.05f);
    }

    /// <summary>
    /// Rounding to three decimals lets positions be compared exactly in spite of float noise.
    /// </summary>
    private float[] Places() => [.. _models.Select(model => MathF.Round(model.LocalPosition.X, 3))];
}
