/*
 * Checks that VarnokMeshCombiner can replace a small hierarchy of models with one skinned model
 * without a visible change. The constructor builds a body, an arm below it and a hand below the
 * arm, and the tests compare pictures of the scene taken with and without merging. Picture steps
 * the engine before reading the pixels, so the first call after adding a combiner is also what
 * lets it combine.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Testing;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Presentation;

public sealed class MeshCombinerTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 200, height: 200);
    private readonly Model _body;
    private readonly Model _arm;
    private readonly Model _hand;

    public MeshCombinerTests()
    {
        // Directional light on top of the ambient light makes shading depend on how a surface is
        // turned, so badly merged normals would change the pictures.
        _engine.AddCamera().AmbientLight = new Color(0.4f, 0.4f, 0.4f);
        _engine.Add<Light>().Transform.LocalAnglesDegrees = new Vector3(40, 20, 0);
        _body = _engine.AddModel(SKColors.Red, new Vector3(-2, -1, 1));
        // Rotation and scale on the root carry down to the arm and hand, so a part merged in the
        // wrong space would be drawn elsewhere.
        _body.Transform.LocalAnglesDegrees = new Vector3(20, 30, 10);
        _body.Transform.LocalScale = new Vector3(1.5f);
        _arm = _engine.AddModel(SKColors.Red, new Vector3(1.5f, 0, 0), _body.Transform);
        _hand = _engine.AddModel(SKColors.Red, new Vector3(0, 1.5f, 0), _arm.Transform, Mesh.Square);
        _hand.Materials = _arm.Materials = _body.Materials;
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void TheMergedModelDrawsAsItsPartsDidAndFollowsThem(bool includesOwn, int boneCount)
    {
        var atRest = Picture();
        Raise(1);
        var raised = Picture();
        // The arm is back at rest before the combiner is added, so the merge happens in the first
        // pose and the second tests whether the bones follow.
        Raise(-1);

        var combined = 0;
        var combiner = _body.SceneObject.Add<VarnokMeshCombiner>();
        combiner.IncludeThisTransformToCombine = includesOwn;
        combiner.OnCombined += () => combined++;

        AssertAlike(atRest, Picture());
        Assert.Equal((1, boneCount), (combined, combiner.CombinedModel!.Bones.Count));
        Assert.Equal((!includesOwn, false, false), (_body.Enabled, _arm.Enabled, _hand.Enabled));
        Raise(1);
        AssertAlike(raised, Picture());
        // The poses must differ clearly, or a merged model that ignored its bones would pass as
        // well.
        Assert.InRange(Differences(atRest, raised), 500, int.MaxValue);

        void Raise(int direction)
        {
            _arm.Transform.LocalPosition += new Vector3(0.5f, 1, 0) * direction;
            _arm.Transform.LocalRotation *= Rotations.FromDegrees(new Vector3(0, 0, 40 * direction));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnotherMaterialIsLeftAloneOrTakesOnTheFirst(bool onlySameMaterial)
    {
        // If the combiner respects materials, the hand stays a separate blue model. Otherwise it
        // is merged under the red material and no pixel has any blue left.
        _hand.Materials = [new Material(SKColors.Blue)];
        _body.SceneObject.Add<VarnokMeshCombiner>().UseOnlyMeshesWithSameMaterial = onlySameMaterial;

        Assert.Equal(onlySameMaterial, Picture().Any(pixel => pixel.Blue > 0));
    }

    [Fact]
    public void WithEverythingExcludedNothingHappens()
    {
        var combiner = _body.SceneObject.Add<VarnokMeshCombiner>();
        // The hand hangs below the arm, so this one entry rules out both, and the body's own model
        // does not take part by default.
        combiner.ExcludedTransform.Add(_arm.Transform);
        combiner.OnCombined += () => Assert.Fail("There was nothing to combine.");
        _engine.Step();

        Assert.Null(_body.SceneObject.Get<SkinnedModel>());
        Assert.True(_hand.Enabled);
    }

    [Fact]
    public void ADestroyedPartVanishesFromTheMergedModel()
    {
        // The reference picture is taken without the hand, which is switched on again before the
        // merge so that it really becomes part of the combined model.
        _hand.Enabled = false;
        var withoutHand = Picture();
        _hand.Enabled = true;
        _body.SceneObject.Add<VarnokMeshCombiner>();
        _engine.Step();

        _hand.SceneObject.Destroy();

        AssertAlike(withoutHand, Picture());
    }

    // Rounding may tip a pixel on an edge.
    private static void AssertAlike(SKColor[] expected, SKColor[] actual) =>
        Assert.InRange(Differences(expected, actual), 0, 3);

    private static int Differences(SKColor[] first, SKColor[] second) =>
        first.Zip(second).Count(pair => pair.First != pair.Second);

    private SKColor[] Picture()
    {
        _engine.Step();
        return _engine.ReadPixels();
    }
}
