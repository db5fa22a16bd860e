/*
 * Exercises the camera stack, its nodes, the settings keeper, the camera-sized plane and the icon
 * saver, and judges them by rendered pixels, component state and files on disk. Each test builds
 * its scene in its own engine, steps it so that components run and a frame is drawn, and then
 * looks at the result. Stack tests tell cameras apart by background color, which AddCamera sets
 * and Shown reads back. Errors that a test provokes on purpose are claimed with ExpectError.
 */
using System.Numerics;
using CameraTools.Sources;
using SkiaSharp;
using Tessel.Audio;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using TesselDI.Base;
using Varnok.Client.Presentation;

namespace Varnok.Client.Tests.Presentation;

public sealed class CameraToolTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 150, height: 100);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void OnlyTheTopOfTheStackDrawsAndListens()
    {
        var stack = _engine.Add<CameraStack>();
        var (red, green, blue) = (AddCamera(SKColors.Red), AddCamera(SKColors.Lime), AddCamera(SKColors.Blue));
        stack.Push(blue);
        stack.Push(green);
        stack.Push(red);
        stack.Push(null);
        _engine.ExpectError("Can't push null to camera stack");
        Assert.Equal(SKColors.Red, Shown());

        List<(Camera, bool)> changes = [];
        stack.OnCameraChanged += (camera, active) => changes.Add((camera, active));
        // Green lies below the top, so taking it out raises no event. Removing red uncovers blue,
        // which gives the pair (red, false) and (blue, true). The final Pop leaves blue in place
        // as the last camera.
        stack.RemoveCamera(green);
        stack.RemoveCamera(red);
        stack.Pop();

        Assert.Equal(SKColors.Blue, Shown());
        Assert.Equal([(red, false), (blue, true)], changes);
        Assert.Equal([blue], stack.Cameras);
        Assert.Same(blue.SceneObject, Assert.Single(Scene.FindAll<SoundListener>(), ear => ear.Enabled).SceneObject);
    }

    [FreshFact]
    public void ANodeHoldsTheStackFromItsInitialisationUntilItIsDestroyed()
    {
        // The nodes are handed no stack, so it has to be in the container, and initialisation
        // marked complete, before the first one is added.
        ContainerHolder.Container.RegisterInstance(_engine.Add<CameraStack>());
        GameInitState.InitComplete = true;
        AddNode(SKColors.Red, activates: true);
        var green = AddNode(SKColors.Lime, activates: true);
        AddNode(SKColors.Blue, activates: false);
        Assert.Equal(SKColors.Lime, Shown());

        green.SceneObject.Destroy();
        Assert.Equal(SKColors.Red, Shown());

        CameraStackNode AddNode(Color color, bool activates) =>
            AddCamera(color).SceneObject.Add<CameraStackNode>(node => node.ActivateOnStart = activates);
    }

    [Fact]
    public void SettingsAreRestoredToHowTheyStarted()
    {
        var camera = _engine.AddCamera();
        var settings = camera.SceneObject.Add<CameraSettings>();
        // The step lets the component see the starting values; changes made before it could be
        // taken for the state to restore.
        _engine.Step();
        camera.FieldOfViewDegrees = 20;
        camera.Transform.LookAt(Vector3.One);

        settings.RestoreSettings();

        Assert.Equal((90, Quaternion.Identity), (camera.FieldOfViewDegrees, camera.Transform.LocalRotation));
    }

    [Fact]
    public void ASizedPlaneFillsTheViewOfItsParentAndNeedsACamera()
    {
        var camera = _engine.AddCamera();
        camera.FieldOfViewDegrees = 60;
        var plane = _engine.AddModel(SKColors.Red, new Vector3(0, 0, 10), camera.Transform, Mesh.Square);
        plane.SceneObject.Add<CameraSizedPlane>();
        var orphan = _engine.Add<CameraSizedPlane>();
        _engine.Step();

        // At distance 10 a vertical field of 60 degrees spans 2 * 10 * tan 30 = 11.55 units. The
        // 150 by 100 window is 1.5 times as wide, hence 17.32.
        Assert.InRange(Vector3.Distance(new Vector3(17.32f, 11.55f, 1), plane.Transform.LocalScale), 0, 0.01f);
        Assert.Equal([SKColors.Red], _engine.ReadPixels().Distinct());
        _engine.ExpectError("CameraSizedPlane needs reference to Camera or be child of Camera");
        Assert.False(orphan.Enabled);
    }

    [Fact]
    public void EachIconShowsItsModelAloneOnATransparentGround()
    {
        _engine.AddCamera();
        File.WriteAllText($"{_engine.DataFolder}/Ruby.png", "an older file");
        AddSaver(("Ruby", SKColors.Red, -2), ("Sapphire", SKColors.Blue, 2));
        _engine.Step(4);

        // An icon is 400 pixels high against 100 in the window, so a unit covers 40 pixels instead
        // of 10. A model at -2 is therefore centered at 256 - 80 = 176 and one at 2 at 336. The
        // mirrored pixel, 512 - x, is where the other model would be if it had not been hidden.
        foreach (var (name, color, x) in new[] { ("Ruby", SKColors.Red, 176), ("Sapphire", SKColors.Blue, 336) })
        {
            using var icon = SKBitmap.Decode($"{_engine.DataFolder}/{name}.png");
            Assert.Equal((512, 400, color), (icon.Width, icon.Height, icon.GetPixel(x, 200)));
            Assert.Equal(0, icon.GetPixel(512 - x, 200).Alpha);
        }

        Assert.Equal(SKColors.Blue, _engine.PixelAt(95, 50));
    }

    [Fact]
    public void AnIconThatCannotBeWrittenEndsTheRunAndGivesTheWindowBack()
    {
        var camera = _engine.AddCamera();
        // A directory of that name makes writing the second icon fail. GetFiles skips directories,
        // so the list shows that the first icon was kept, that the third was not attempted and
        // that no partial file with a longer suffix stayed behind.
        Directory.CreateDirectory($"{_engine.DataFolder}/Second.png");
        AddSaver(("First", SKColors.Red, 0), ("Second", SKColors.Red, 0), ("Third", SKColors.Red, 0));
        _engine.Step(6);

        _engine.ExpectError("Second.png");
        Assert.Equal(["First.png"], Directory.GetFiles(_engine.DataFolder, "*.png*").Select(Path.GetFileName));
        Assert.Null(camera.Target);
    }

    private void AddSaver(params (string Name, SKColor Color, float X)[] models) =>
        _engine.Add<SaveItemIconToPNG>().Models = Array.ConvertAll(models, model =>
        {
            var cube = _engine.AddModel(model.Color, new Vector3(model.X, 0, 0));
            cube.Name = model.Name;
            return cube.SceneObject;
        });

    private Camera AddCamera(Color background)
    {
        var camera = _engine.AddCamera();
        camera.Background = background;
        // Each camera gets its own listener, so a test can see which one the stack leaves enabled.
        camera.SceneObject.Add<SoundListener>();
        return camera;
    }

    /// <summary>
    /// The step draws the latest change. The corner pixel shows the background of the active
    /// camera, as the stack tests place no models.
    /// </summary>
    private SKColor Shown()
    {
        _engine.Step();
        return _engine.PixelAt(0, 0);
    }
}
