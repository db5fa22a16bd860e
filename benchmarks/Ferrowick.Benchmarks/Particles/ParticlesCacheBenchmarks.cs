/*
 * Times engine frames over one particle cache of a fixed size. Setup builds the scene on a
 * headless host and fills the cache; SameSprites steps a frame with the set unchanged, and
 * HalfReplaced swaps every second sprite before the same step. The sprite array carries over from
 * call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Tessel;
using Tessel.Animation;
using Tessel.Hosting;
using Tessel.Scenes;
using VarnokLib.Utils;

namespace Ferrowick.Benchmarks.Particles;

/// <summary>Frames in which only the particle cache works. Their time should grow as the sprites do.</summary>
public class ParticlesCacheBenchmarks
{
    private const string Spark = "Spark";

    private HeadlessHost _host = null!;
    private Engine _engine = null!;
    private ParticlesCache _cache = null!;
    private ParticlesCacheReference[] _sprites = [];

    [Params(100, 1_000, 10_000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(Path.GetTempPath(), 540, 960);
        _engine = new Engine(_host);
        var root = new SceneObject("Cache");
        // The emitter's object bears the name that AddSprite passes to the cache.
        new SceneObject(Spark, root.Transform).Add<ParticleEmitter>().Capacity = Sprites;
        _cache = root.Add<ParticlesCache>();
        _sprites = [.. Enumerable.Range(0, Sprites).Select(AddSprite)];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The engine goes before the host it was built on.
        _engine.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public void SameSprites()
    {
        _host.Advance(1.0 / 60);
        _engine.Step();
    }

    /// <summary>What this allocates is the new references, which the caller asks for.</summary>
    [Benchmark]
    public void HalfReplaced()
    {
        for (var i = 0; i < _sprites.Length; i += 2)
        {
            // The old sprite is killed before its slot is overwritten, as the array holds the
            // reference needed to do it. With 100 sprites, 50 are replaced.
            _sprites[i].Killed = true;
            _sprites[i] = AddSprite(i);
        }

        SameSprites();
    }

    private ParticlesCacheReference AddSprite(int index) =>
        _cache.AddParticle(Spark, new Vector3(index), Vector3.Zero, applyRotation: true, SKColors.White)!;
}
