/*
 * Renders small scenes through a Camera into a 100 by 100 window and compares pixels, covering
 * perspective, depth, blending, light, redrawing, render targets, canvases, blur and particles. A
 * test changes the world, steps the engine to draw a frame, and then reads or counts pixels;
 * changes do not show before that step. AddSquare builds the usual subject and Middle combines the
 * step with a look at the centre pixel. The expected counts follow from the eye standing 5 units
 * in front of the origin, which makes the scale 50 / (5 + z) pixels per unit.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;

namespace Tessel.Tests.Rendering;

// A unit at the origin is ten pixels, and the origin is at pixel (50, 50).
public sealed class CameraTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 100, height: 100);
    private readonly Camera _camera;

    public CameraTests() => _camera = _engine.AddCamera();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// At z = 0 a unit is 10 pixels, so the square covers 10 x 10 and its middle is at (50 + 2 *
    /// 10, 50 - 3 * 10) = (70, 20). At z = 5 the scale halves to 5, giving 25 pixels around (60,
    /// 35). At z = -6 the square is behind the eye and nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 70, 20)]
    [InlineData(5, 25, 60, 35)]
    [InlineData(-6, 0, 0, 0)]
    public void ThingsShrinkTowardsTheMiddleWithDistance(float z, int area, int x, int y)
    {
        // At exactly z = 5 the edges would fall on 57.5 and 62.5, right on pixel centres. The
        // small offset moves them just inside, so that five columns and five rows are covered
        // without a tie.
        AddSquare(SKColors.Red, new Vector3(2, 3, z + 0.001f));
        _engine.Step();

        Assert.Equal(area, _engine.CountPixels(SKColors.Red));
        Assert.Equal(area > 0, _engine.PixelAt(x, y) == SKColors.Red);
    }

    [Fact]
    public void CrossingSurfacesHideEachOtherPixelByPixel()
    {
        // The squares share a centre and cross along the vertical line through it, so each is
        // nearer on one side. Drawing whole squares in any order would give both pixels one
        // colour.
        AddSquare(SKColors.Red, side: 6).Transform.LocalAnglesDegrees = new Vector3(0, 30, 0);
        AddSquare(SKColors.Blue, side: 6).Transform.LocalAnglesDegrees = new Vector3(0, -30, 0);
        _engine.Step();

        Assert.Equal((SKColors.Blue, SKColors.Red), (_engine.PixelAt(48, 50), _engine.PixelAt(51, 50)));
    }

    [Fact]
    public void AFloorThatReachesBehindTheCameraFillsTheLowerHalf()
    {
        // Turned flat, the square reaches from z = -500 to z = 500 and so passes under and behind
        // the eye. Its far edge lies about 0.1 pixel below the middle, so rows 50 to 99 are full:
        // 50 x 100 = 5000.
        AddSquare(SKColors.Red, new Vector3(0, -1, 0), side: 1000).Transform.LocalAnglesDegrees = new Vector3(90, 0, 0);
        _engine.Step();

        Assert.Equal(5000, _engine.CountPixels(SKColors.Red));
        Assert.Equal(SKColors.Red, _engine.PixelAt(0, 99));
    }

    [Fact]
    public void TranslucentSurfacesBlendFromTheBackWithoutSeams()
    {
        // The squares are added out of depth order, so the blend must sort them. Opaque red at z =
        // 1 hides the white behind it; blue over red gives about (127, 0, 127), and green over
        // that about (63, 128, 64). A single distinct colour in the whole window means no seam.
        AddSquare(new Color(0, 1, 0, 0.5f), new Vector3(0, 0, -1), side: 20);
        AddSquare(new Color(0, 0, 1, 0.5f), side: 20);
        AddSquare(new Color(1, 1, 1, 0.5f), new Vector3(0, 0, 2), side: 20);
        AddSquare(SKColors.Red, new Vector3(0, 0, 1), side: 20);
        _engine.Step();

        Assert.Equal(new SKColor(63, 128, 64), Assert.Single(_engine.ReadPixels().Distinct()));
    }

    [Fact]
    public void ALightBrightensWhatItFacesWhileItIsEnabled()
    {
        _camera.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
        AddSquare(SKColors.Red).Materials[0][Material.GlowColor] = SKColors.Blue;
        var light = _engine.Add<Light>();
        // Ambient light alone gives red 0.2 * 255 = 51, and the light raises it to 0.8 * 255 =
        // 204. The blue glow stays at 255 in all three cases because it does not depend on light.
        Assert.Equal(new SKColor(204, 0, 255), Middle());

        // Half a turn makes the light shine away from the square's visible face, leaving just the
        // ambient part, the same as when it is disabled.
        light.Transform.LocalAnglesDegrees = new Vector3(0, 180, 0);
        Assert.Equal(new SKColor(51, 0, 255), Middle());

        light.Transform.LocalAnglesDegrees = Vector3.Zero;
        light.Enabled = false;
        Assert.Equal(new SKColor(51, 0, 255), Middle());
    }

    [Fact]
    public void EveryChangeIsDrawnAndAStillWorldIsNot()
    {
        var square = AddSquare(SKColors.Red);
        _camera.Background = SKColors.Gray;
        Assert.Equal(SKColors.Red, Middle());

        // With nothing changed since the last frame, the measurement must neither allocate nor
        // present. Every later change is followed by Middle, which fails if the change did not
        // cause a redraw.
        var presented = _engine.Host.PresentCount;
        Assert.Equal(0, _engine.MeasureAllocatedBytes());
        Assert.Equal(presented, _engine.Host.PresentCount);

        square.Materials[0][Material.SurfaceColor] = SKColors.Blue;
        Assert.Equal(SKColors.Blue, Middle());
        // The square is not on the UI layer, so the camera still clears to its background but
        // draws no model. Once the camera is disabled as well, the window is left black.
        _camera.LayerMask = 1 << Layers.UI;
        Assert.Equal(SKColors.Gray, Middle());
        _camera.Enabled = false;
        Assert.Equal(SKColors.Black, Middle());
    }

    [Fact]
    public void ACameraWithATargetLeavesTheWindowAlone()
    {
        AddSquare(SKColors.Red, side: 5);
        _engine.Step();
        var target = _camera.Target = new RenderTarget(40, 20);

        Assert.Equal(SKColors.Black, Middle());
        // The target is 20 pixels high, which makes a unit 2 pixels, so the square of side 5
        // covers 10 x 10 = 100. The other 40 * 20 - 100 = 700 pixels are background.
        Assert.Equal(100, target.Picture.ReadPixels().Count(pixel => pixel == SKColors.Red));

        // A picture taken earlier must keep its transparent background after the next frame, so
        // drawing into the target may not overwrite a picture already handed out.
        var kept = target.Picture;
        _camera.Background = SKColors.Blue;
        _engine.Step();
        Assert.Equal(700, kept.ReadPixels().Count(pixel => pixel.Alpha == 0));
        Assert.Equal(700, target.Picture.ReadPixels().Count(pixel => pixel == SKColors.Blue));
    }

    [Fact]
    public void TheWorldLiesJustBelowTheCanvasThatNamesItsCamera()
    {
        AddSquare(SKColors.Red, side: 4);
        _engine.AddCanvas().AddBox("Lower", SKColors.Green, 0);
        var upper = _engine.AddCanvas(sortingOrder: 1);
        upper.AddBox("Upper", SKColors.Blue, 0).Sized(100, 100);
        _engine.Step();
        Assert.Equal(0, _engine.CountPixels(SKColors.Red));

        // Before this, the canvases cover the world entirely. Naming the camera puts the world
        // between the two: the blue box stays on top, red shows beside it, and green remains where
        // the red square, 40 pixels wide, does not reach.
        upper.Camera = _camera;
        Assert.Equal(SKColors.Blue, Middle());
        Assert.Equal((SKColors.Red, SKColors.Green), (_engine.PixelAt(35, 50), _engine.PixelAt(5, 50)));
    }

    [Fact]
    public void AChangeUnderTheBlurLooksAsIfAllWereDrawnAgain()
    {
        var canvas = _engine.AddCanvas();
        canvas.Camera = _camera;
        canvas.AddBox("Ground", SKColors.Blue, 0);
        var box = canvas.AddBox("Box", SKColors.Red, 0).Sized(200, 200);
        _camera.SceneObject.Add<CameraBlur>(blur => blur.Size = 20);
        _engine.Step();

        // Only the box changes, yet the blur spreads its colour beyond its own outline. The pixels
        // are therefore compared with those of a complete redraw, which would expose a stale
        // fringe.
        box.Color = SKColors.Lime;
        _engine.Step();
        var afterChange = _engine.ReadPixels();
        Engine.RequestRedraw();
        _engine.Step();

        Assert.Equal(_engine.ReadPixels(), afterChange);
        // A partial green shows that the edge is really blurred; without this check, two equally
        // unblurred frames would pass too.
        Assert.InRange(_engine.PixelAt(37, 50).Green, 30, 120);
        Assert.Equal(SKColors.Blue, _engine.PixelAt(0, 0));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(40)]
    public void ABlurLetsNothingSeepInFromTheEdges(float size)
    {
        // On a plain red picture a correct blur changes nothing, so any other colour must have
        // come from samples beyond the border.
        _camera.Background = SKColors.Red;
        _camera.SceneObject.Add<CameraBlur>().Size = size;
        _engine.Resize(103, 101);

        Assert.Equal([SKColors.Red], _engine.ReadPixels().Distinct());
    }

    [Fact]
    public void ParticlesInTheWorldFaceTheCamera()
    {
        // The camera moves a quarter circle and looks along the world's X axis. A particle fixed
        // in the world's XY plane would now be seen edge-on, whereas one that faces the camera
        // shows its full 20 x 20 = 400 pixels.
        _camera.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        var emitter = _engine.Add<ParticleEmitter>();
        emitter.Gravity = Vector3.Zero;
        emitter.Emit(new Particle { Size = 2, Color = SKColors.Red, RemainingSeconds = 1 });
        _engine.Step();
        Assert.Equal(400, _engine.CountPixels(SKColors.Red));

        // 1.1 seconds outlast the particle's one second, and all 100 x 100 pixels must be black
        // again.
        _engine.RunFor(1.1);
        Assert.Equal(10_000, _engine.CountPixels(SKColors.Black));
    }

    private Model AddSquare(Color color, Vector3 position = default, float side = 1)
    {
        var square = _engine.AddModel(color, position, mesh: Mesh.Square);
        square.Transform.LocalScale = new Vector3(side);
        return square;
    }

    /// <summary>
    /// Steps first, so the colour includes every change made before the call; each call therefore
    /// costs one frame.
    /// </summary>
    private SKColor Middle()
    {
        _engine.Step();
        return _engine.PixelAt(50, 50);
    }
}
