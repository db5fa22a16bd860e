/*
 * Checks ParticlesCache, which draws many sprites through shared particle emitters, and the proxy
 * components that feed it from scene objects. AddCache builds a cache with one emitter under the
 * name Spark, and the tests add sprites either directly or through proxies. After a step they
 * compare the emitter's particles or the pixels on screen with what the living sprites should
 * show. In a picture of 100 by 100 pixels one unit covers 10, which is where the expected areas
 * come from.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using Varnok.Client.Presentation;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Presentation;

public sealed class ParticlesCacheTests : IDisposable
{
    private const string Spark = "Spark";

    private readonly TestEngine _engine = new(width: 100, height: 100);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void SpritesFollowTheirProxiesAndGoWithThemInTheSameFrame()
    {
        _engine.AddCamera();
        var cache = AddCache(capacity: 10);
        var red = AddProxy(cache, SKColors.Red);
        var blue = AddProxy(cache, SKColors.Blue);
        blue.Transform.Position = new Vector3(2, 0, 0);
        blue.StartSize = 2;
        _engine.RunFor(3);
        // A sprite of size 1 covers 10 * 10 = 100 pixels and one of size 2 covers 20 * 20 = 400.
        Assert.Equal((100, 400), (_engine.CountPixels(SKColors.Red), _engine.CountPixels(SKColors.Blue)));

        red.Enabled = false;
        blue.Transform.Position = new Vector3(-3, 0, 0);
        // One step has to be enough both to drop the disabled sprite and to move the other; a
        // frame of delay would fail here.
        _engine.Step();
        Assert.Equal((0, 400), (_engine.CountPixels(SKColors.Red), _engine.CountPixels(SKColors.Blue)));
        Assert.Equal(1, EmitterOf(cache).Count);
        Assert.Equal(SKColors.Blue, _engine.PixelAt(20, 50));
    }

    [Fact]
    public void SpritesBeyondTheCapacityWaitForAFreeParticle()
    {
        var cache = AddCache(capacity: 1);
        var first = cache.AddParticle(Spark, Vector3.Zero, Vector3.Zero, false, SKColors.Red)!;
        // The emitter is full, so this sprite is kept without a particle. Once the first is killed
        // it takes the free place with its own position, angle and color, even though the emitter
        // has been stopped.
        cache.AddParticle(Spark, Vector3.One, new Vector3(0, 0, 45), true, SKColors.Blue);
        _engine.Step();
        Assert.Equal<SKColor>(SKColors.Red, Assert.Single(EmitterOf(cache).Particles.ToArray()).Color);

        first.Killed = true;
        EmitterOf(cache).Stop();
        _engine.Step();
        var shown = Assert.Single(EmitterOf(cache).Particles.ToArray());
        Assert.Equal((Vector3.One, 45, SKColors.Blue), (shown.Position, shown.AnglesDegrees.Z, (SKColor)shown.Color));
    }

    [Fact]
    public void AProxyMayWakeBeforeItsCacheButNeedsAKnownName()
    {
        SceneObject.Build("Scene", null, root =>
        {
            // Both proxies are created before the cache exists and get their reference afterwards.
            // The unknown name reports an error and adds no particle, so the count stays at 1.
            var early = root.AddChild("Early").Add<ParticlesCacheProxy>(proxy => proxy.ParticleSystemName = Spark);
            var lost = root.AddChild("Lost").Add<ParticlesCacheProxy>(proxy => proxy.ParticleSystemName = "Smoke");
            var cache = AddCache(capacity: 10, root.Transform);
            (early.ParticlesCache, lost.ParticlesCache) = (cache, cache);
        });
        _engine.Step();

        _engine.ExpectError("Cache doesn't contain Smoke");
        Assert.Equal(1, Scene.FindFirst<ParticleEmitter>()!.Count);
    }

    [Fact]
    public void ThePassAllocatesNothingEvenWhileItDropsAndRefills()
    {
        var cache = AddCache(capacity: 1000);
        // The sprites are created up front, so that the measured frames contain no allocation of
        // the test's own.
        var sprites = Enumerable.Range(0, 1000)
            .Select(_ => cache.AddParticle(Spark, Vector3.One, Vector3.Zero, true, SKColors.Red)!)
            .ToArray();
        AddProxy(cache, SKColors.Blue);
        var emitter = EmitterOf(cache);
        var next = 0;
        _engine.Add<TesselEventsProvider>().OnUpdate += () =>
        {
            // The index is raised before use, so next / 7 is the number of sprites killed. With
            // 1000 sprites this works for at most 142 updates, as the next index would be 1001.
            sprites[next += 7].Killed = true;
            emitter.Particles[0].RemainingSeconds = 0;
        };

        Assert.Equal(0, _engine.MeasureAllocatedBytes());
        // There are 1000 sprites and one proxy for 1000 places, so the first kill merely makes
        // room for the one waiting. Particle 0 expires in each update but its sprite lives on, so
        // it must be refilled and does not lower the count.
        Assert.Equal(1001 - next / 7, emitter.Count);
    }

    [FreshFact]
    public void AGlareShrinksAndFadesAsItTurnsAway()
    {
        var stack = _engine.Add<CameraStack>();
        stack.Push(_engine.AddCamera());
        ContainerHolder.Container.RegisterInstance(stack).RegisterInstance(AddCache(capacity: 1));
        var glare = _engine.Add<ParticlesCacheProxyAngleDependent>(
            proxy => (proxy.ParticleSystemName, proxy.StartSize) = (Spark, 4));

        // Size and brightness fit the negative cosine of the angle, cut off at zero. At 180
        // degrees the factor is 1 and the area 40 * 40 = 1600; at 120 it is 0.5, which leaves 20 *
        // 20 = 400 pixels at half brightness; at 0 nothing is drawn.
        foreach (var (degrees, area, brightness) in new[] { (180, 1600, 255), (120, 400, 128), (0, 0, 0) })
        {
            glare.Transform.LocalAnglesDegrees = new Vector3(0, degrees, 0);
            _engine.Step();
            Assert.Equal(area, 10_000 - _engine.CountPixels(SKColors.Black));
            Assert.Equal(brightness, _engine.PixelAt(50, 50).Red, 1.0);
        }
    }

    private static ParticlesCache AddCache(int capacity, Transform? parent = null)
    {
        var root = new SceneObject("Cache", parent);
        // The name of the child object is the one by which sprites and proxies ask for this
        // emitter.
        root.AddChild(Spark).Add<ParticleEmitter>().Capacity = capacity;
        return root.Add<ParticlesCache>();
    }

    private static ParticleEmitter EmitterOf(ParticlesCache cache) =>
        cache.SceneObject.GetInChildren<ParticleEmitter>()!;

    private ParticlesCacheProxy AddProxy(ParticlesCache cache, SKColor color) => _engine.Add<ParticlesCacheProxy>(
        proxy => (proxy.ParticlesCache, proxy.ParticleSystemName, proxy.StartColor) = (cache, Spark, color));
}
