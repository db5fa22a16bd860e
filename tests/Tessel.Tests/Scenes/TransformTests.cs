/*
 * Checks the arithmetic and the searches of the transform tree: world against local poses,
 * orbiting, angle conversion, and lookup by tag, path or name. Poses are compared through
 * AssertNear, since rotations bring rounding errors, while searches are compared by identity. An
 * engine is kept alive for the scene objects to live in.
 */
using System.Numerics;
using Tessel.Scenes;
using Tessel.Testing;

namespace Tessel.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AChildFollowsItsParentAndCanBeMovedAwayWithoutStirring()
    {
        var parent = new SceneObject().Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalAnglesDegrees = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = new SceneObject("child", parent).Transform;
        // The parent's scale turns the offset of 1 into 2, and its quarter turn carries +Z to +X,
        // so the child stands at 10 + 2 = 12.
        child.LocalPosition = Vector3.UnitZ;
        AssertNear(new Vector3(12, 0, 0), child.Position);

        // Without a parent, local and world pose are the same, so the local values must take over
        // the former world values. Attaching again has to restore the original offset.
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(12, 0, 0), child.LocalPosition);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(2), child.LocalScale);

        child.SetParent(parent, keepWorldPose: true);
        AssertNear(Vector3.UnitZ, child.LocalPosition);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void AnOrbitingObjectKeepsFacingTheCentre()
    {
        var eye = new SceneObject().Transform;
        eye.Position = new Vector3(3, 4, -5);
        eye.LookAt(Vector3.Zero);

        eye.RotateAround(Vector3.Zero, Vector3.UnitY, 70);

        AssertNear(Vector3.Normalize(-eye.Position), eye.Forward);
        // The eye's own X axis must stay level: facing the centre is not enough if the orbit has
        // tilted the view.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, eye.Rotation).Y, 1e-4);
    }

    /// <summary>
    /// With x at 90, y and z turn about the same axis and cannot be told apart, so that row reads
    /// back only because its z is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-80, 170, -120)]
    [InlineData(90, 40, 0)]
    public void AnglesReadBackAsTheyWereSet(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.ToDegrees(Rotations.FromDegrees(new Vector3(x, y, z))));

    [Fact]
    public void SearchesGoInSiblingOrderAndSeeOnlyActiveObjects()
    {
        var root = new SceneObject("root");
        var (a, b, c) = (root.AddChild("a"), root.AddChild("b"), root.AddChild("c"));
        a.Tag = b.Tag = c.Tag = "tagged";
        // The sibling order becomes c, a, b, and with b inactive the tag search returns c and a.
        c.Transform.MoveToFirst();
        b.IsActive = false;

        Assert.Equal([c, a], Scene.FindByTag("tagged"));
        Assert.Same(a, Scene.Find("root/a"));
        // A leading slash ties the path to a root, and "a" is none. FindChild below, unlike the
        // scene searches, does see the inactive b.
        Assert.Null(Scene.Find("/a"));
        Assert.Null(Scene.Find("b"));
        Assert.Same(b.Transform, root.Transform.FindChild("b"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3, $"Expected {expected}, got {actual}.");
}
