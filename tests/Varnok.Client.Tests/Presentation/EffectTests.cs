/*
 * Covers small visual helpers: hex color conversion, color proxies for models and UI, layer
 * utilities, and components that link, spin or switch scene objects. The pure functions are
 * compared directly with tables of values, while the components are added to a test engine and
 * checked before and after it steps. That difference matters, since some effects apply on
 * assignment and others need a frame.
 */
using System.Numerics;
using Assets.Plugins.LibsSymlinks.UI;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Presentation;

public sealed class EffectTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 100, height: 100);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Digits are read as RRGGBBAA, while the expected value is written as AARRGGBB. Brackets and
    /// the hash sign are dropped, missing color digits count as zero, a missing alpha as FF, and
    /// digits after the eighth are ignored. So "1234567" has alpha 70 and becomes 0x70123456. Text
    /// that cannot be read gives false and white.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", true, 0xFFFF8000)]
    [InlineData("[00FF0080]", true, 0x8000FF00)]
    [InlineData("#[0000ff]", true, 0xFF0000FF)]
    [InlineData("F", true, 0xFFF00000)]
    [InlineData("1234567", true, 0x70123456)]
    [InlineData("12345678AB", true, 0x78123456)]
    [InlineData("", true, 0xFF000000)]
    [InlineData(null, true, 0xFF000000)]
    [InlineData("XYZ", false, 0xFFFFFFFF)]
    [InlineData("[", false, 0xFFFFFFFF)]
    public void ColorsAreReadFromAndWrittenAsHex(string? text, bool isValid, uint argb)
    {
        Assert.Equal(isValid, ColorUnitls.HexToColor(text, out var color));
        Assert.Equal<SKColor>(argb, color);
        // Writing leaves out the alpha, so the first two of the eight digits are cut from the
        // expected text.
        Assert.Equal($"{argb:X8}"[2..], ColorUnitls.ColorToHex(color));
    }

    [Fact]
    public void AColorProxyTintsItsOwnModelOnly()
    {
        _engine.AddCamera();
        var tinted = _engine.AddModel(SKColors.Red);
        var other = _engine.AddModel(SKColors.Red, new Vector3(3, 0, 0));
        // Both models share one material list, so a proxy that changed the shared material itself
        // would turn the other model blue too.
        other.Materials = tinted.Materials;
        other.SceneObject.Add<ColorAnimationProxy>(proxy => proxy.MaterialIndex = 1);
        _engine.ExpectError("Material id is outside of range");

        tinted.SceneObject.Add<ColorAnimationProxy>().AnimatedColor = SKColors.Blue;
        var box = _engine.AddCanvas().AddBox("Box", Color.Black, 0).AtTop(0, 100);
        box.SceneObject.Add<UIColorAnimationProxy>().AnimatedColor = SKColors.Lime;
        _engine.Step();

        Assert.Equal([SKColors.Blue, SKColors.Red], [_engine.PixelAt(50, 50), _engine.PixelAt(80, 50)]);
        Assert.Equal(SKColors.Lime, _engine.PixelAt(box));
    }

    [Fact]
    public void LayersChangeForAWholeTreeAndMasksWrapAround()
    {
        var root = new SceneObject();
        var hidden = root.AddChild("Child").AddChild("Hidden");
        hidden.IsActive = false;
        Layers.Define("Preview", 9);

        // The inactive grandchild has to change as well. The unknown name that follows reports an
        // error and leaves both objects on layer 9.
        root.Transform.ChangeLayersRecursively("Preview");
        root.ChangeLayersRecursively("Unheard of");

        _engine.ExpectError("Unheard of");
        Assert.Equal((9, 9), (root.Layer, hidden.Layer));
        // The mask has bits 1 and 3 set. Layer 33 matches too, because the shift wraps at 32 and
        // 33 becomes 1.
        Assert.Equal([1, 3, 33], Enumerable.Range(0, 35).Where(layer => LayerUtils.IsIntersect(0b1010, layer)));
    }

    [Fact]
    public void ALinkFollowsASpinningTargetUntilThatIsDestroyed()
    {
        var link = _engine.Add<LinkTransform>(added => (added.Offset, added.IsInheritRotation) = (Vector3.UnitY, true));
        var target = _engine.Add<SimpleRotateTransform>(spin => spin.Speed = new Vector3(0, 0, 30)).Transform;
        target.Position = Vector3.UnitX;
        target.LocalAnglesDegrees = new Vector3(0, 90, 0);

        link.Target = target;
        Assert.Equal(new Vector3(1, 1, 0), link.Transform.Position);

        // Two seconds at 30 degrees per second add a roll of 60. The link has to keep that
        // orientation through the step after its target is gone.
        _engine.RunFor(2);
        target.SceneObject.Destroy();
        _engine.Step();
        Assert.InRange(Vector3.Distance(new Vector3(0, 90, 60), link.Transform.LocalAnglesDegrees), 0, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADependentObjectIsSwitchedWithOneThatDeactivatesItself(bool inverse)
    {
        var target = new SceneObject { IsActive = inverse };
        var source = _engine.Add<ActiveDependent>(added => (added.Target, added.Inverse) = (target, inverse));
        source.SceneObject.Add<DeactivateObjectOnStart>();
        Assert.Equal(!inverse, target.IsActive);

        // Adding the source has already switched the target; the source turns itself off in this
        // step, which switches the target back.
        _engine.Step();
        Assert.Equal(inverse, target.IsActive);
    }
}
