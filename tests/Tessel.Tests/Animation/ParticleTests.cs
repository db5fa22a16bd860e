/*
 * Runs a ParticleEmitter in the middle of a 200 by 200 canvas and checks its particles both
 * through their data and through the pixels drawn. The tests start a burst or emit particles by
 * hand, advance the engine, then read the emitter's live particles or capture the picture. IsBlank
 * serves the burst test, which needs to see the picture fill and empty again.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Testing;
using Tessel.UI;

namespace Tessel.Tests.Animation;

public sealed class ParticleTests : IDisposable
{
    private readonly TestEngine _engine = new(width: 200, height: 200);
    private readonly ParticleEmitter _emitter =
        Canvas.Create("Canvas", new Vector2(200)).AddChild<ParticleEmitter>("Confetti").Sized(10, 10);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ABurstFliesItsWayAndLeavesNoTrace()
    {
        _emitter.Capacity = 30;
        // The burst asks for 40 particles where the capacity is 30, so the surplus is dropped.
        _emitter.Burst = new Burst { Count = 40, SpreadDegrees = 60, UnitsPerSecond = (200, 300) };

        _emitter.Play();
        _engine.RunFor(0.2);
        Assert.Equal(30, _emitter.Count);
        Assert.All(_emitter.Particles.ToArray(), particle => Assert.True(particle.Position.Y > 0));
        Assert.False(IsBlank());

        _engine.RunFor(1.1);
        var framesDrawn = _engine.Host.PresentCount;
        // With the particles gone nothing changes any more, so five further frames must not
        // present a new picture.
        _engine.Step(5);
        Assert.Equal((0, true, framesDrawn), (_emitter.Count, IsBlank(), _engine.Host.PresentCount));
    }

    [Fact]
    public void ParticlesCanBeSteeredAndKilledFromOutside()
    {
        var particle = new Particle { Size = 10, Color = Color.White, RemainingSeconds = float.PositiveInfinity };
        _emitter.Gravity = Vector3.Zero;
        _emitter.Emit(particle);
        _emitter.Emit(particle);
        _engine.Step();

        // Particles gives access to the emitter's own storage, so these writes change the live
        // particles. A negative remaining time removes the first at the next step.
        _emitter.Particles[0].RemainingSeconds = -1;
        _emitter.Particles[1] = particle with { Position = new Vector3(50, 30, 0), Color = new Color(1, 0, 0) };
        _engine.Step();

        Assert.Equal(1, _emitter.Count);
        // The emitter's centre is pixel (100, 100). The particle at (50, 30) appears at (150, 70),
        // because y points up in the scene and down in the picture.
        Assert.Equal((SKColors.Black, SKColors.Red), (_engine.PixelAt(100, 100), _engine.PixelAt(150, 70)));
    }

    [Fact]
    public void RunningAnimationsAllocateNothing()
    {
        // Particles, tween and clip are all given nine seconds, so that the measurement meets them
        // under way.
        _emitter.Burst = new Burst { LifetimeSeconds = (9, 9), UnitsPerSecond = (0, 50) };
        _emitter.Gravity = Vector3.Zero;
        _emitter.Play();
        Tween.On(_emitter).To(_emitter, Channels.Offset, Vector2.One, 9);
        var player = _emitter.SceneObject.Add<ClipPlayer>();
        player.Clips.Add(new Clip("Spin")
            .Track(_emitter, Channels.Turn, (0, 0), (9, 360))
            .Event(0.5f, () => { }));
        player.Play();

        Assert.Equal(0, _engine.MeasureAllocatedBytes());
    }

    private bool IsBlank()
    {
        using var picture = _engine.Host.Capture();
        return picture.Pixels.All(pixel => pixel == SKColors.Black);
    }
}
