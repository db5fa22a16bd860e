/*
 * Tests vuxCameraRotate, a camera that circles a target, drifts by itself, follows drags and can
 * fly to a focus point and back. The constructor puts the target at the origin, so the length of
 * the camera's position is its distance from the target. The tests run the engine and compare
 * heading, position and field of view with values worked out by hand.
 */
using System.Numerics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using Varnok.Client.Presentation;

namespace Varnok.Client.Tests.Presentation;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 100, height: 100);
    private readonly Camera _camera;
    private readonly vuxCameraRotate _orbit;

    public OrbitCameraTests()
    {
        _camera = _engine.AddCamera();
        _orbit = _camera.SceneObject.Add<vuxCameraRotate>(orbit =>
        {
            orbit.car = new SceneObject("Car").Transform;
            orbit.verticalConstr = new Constrain2(0, 3);
            // This is in degrees per second, so two seconds of drifting give a heading of 20.
            orbit.floatingSpeed = 10;
        });
    }

    private Vector3 Position => _camera.Transform.Position;

    private float HeadingDegrees => _camera.Transform.LocalAnglesDegrees.Y;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ItFloatsOnInTheDirectionOfTheLastDrag()
    {
        _engine.RunFor(2);
        Assert.Equal(20, HeadingDegrees, 0.01f);

        _engine.Press(new Vector2(90, 10));
        var before = HeadingDegrees;
        _engine.GlideTo(new Vector2(10, 90), frames: 40);
        // Dragging 80 pixels to the left turns the camera back by 80 * 15 / 60 = 20 degrees. The
        // vertical part of the drag is stopped by the upper limit of 3.
        Assert.Equal(before - 80 * 15 / 60f, HeadingDegrees, 0.01f);
        Assert.Equal(3, Position.Y, 0.01f);

        _engine.Release();
        before = HeadingDegrees;
        _engine.RunFor(1);
        // The drift now runs the other way, since the drag was to the left.
        Assert.Equal(before - 10, HeadingDegrees, 0.01f);
        Assert.Equal(-1, Vector3.Dot(Vector3.Normalize(Position), _camera.Transform.Forward), 1e-4f);
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, 0, 2)]
    public void ItFliesAroundTheTargetToAFocusAndBackOnAPress(float x, float y, float z)
    {
        var focus = new SceneObject("Focus").Transform;
        focus.Position = new Vector3(x, y, z);
        focus.LookAt(Vector3.Zero);
        // Without drift the home position stays put and can be compared after the flight back.
        _orbit.floatingSpeed = 0;
        _engine.Step();
        var home = Position;

        _orbit.SetFocus(focus);
        _orbit.SetFOVMode(vuxCameraRotate.FOV_MODE.DECAL);
        _engine.RunUntil(() =>
        {
            // The focus points are at least 2 from the target, so a shortcut through the target
            // would break the lower bound.
            Assert.InRange(Position.Length(), 1.99f, 5.01f);
            return Vector3.Distance(Position, focus.Position) < 0.01f;
        });
        Assert.Equal(40, _camera.FieldOfViewDegrees);
        Assert.Equal(1, Vector3.Dot(focus.Forward, _camera.Transform.Forward), 1e-3f);

        _engine.Click(50, 50);
        _engine.RunFor(5);
        Assert.InRange(Vector3.Distance(Position, home), 0, 0.02f);
        Assert.Equal(90, _camera.FieldOfViewDegrees);
    }

    [Fact]
    public void PhotoModeHoldsItStill()
    {
        _engine.Step();
        _orbit.SetPhotoMode(true);
        var held = HeadingDegrees;
        _engine.RunFor(1);
        Assert.Equal(held, HeadingDegrees, 1e-3f);

        _orbit.SetPhotoMode(false);
        _engine.RunFor(1);
        // Drifting resumes from the held heading, without catching up on the second spent in photo
        // mode.
        Assert.Equal(held + 10, HeadingDegrees, 0.01f);
    }
}
