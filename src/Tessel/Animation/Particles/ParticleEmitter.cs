using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Animation;

/// <summary>Throws particles from the middle of its rectangle, moves them and draws them, also outside it.</summary>
/// <remarks>
/// Particles move before the late updates, and vanish when the emitter is disabled. On an object without a rectangle
/// they lie in the world, where cameras draw them.
/// </remarks>
public sealed class ParticleEmitter : Graphic, IAnimated, IWorldShape
{
    // How quickly the air slows particles: by a factor of e this many times a second.
    private const float DragPerSecond = 2;

    // The last part of its life, in which a particle fades away.
    private const float FadeSeconds = 0.3f;

    [NotCopied] private readonly List<Particle> _particles = [];

    public ParticleEmitter() => BlocksPointer = false;

    /// <summary>What <see cref="Play"/> throws.</summary>
    public Burst Burst { get; set; } = new();

    /// <summary>The most particles that live at once; further ones are not emitted.</summary>
    public int Capacity { get; set; } = 1000;

    /// <summary>The pull on every particle, in units a second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -900, 0);

    public int Count => _particles.Count;

    /// <summary>The particles, oldest first, to read or change in place until the next one comes or goes.</summary>
    public Span<Particle> Particles
    {
        get
        {
            Repaint();
            return CollectionsMarshal.AsSpan(_particles);
        }
    }

    private bool IsInWorld => Transform is not UI.UiRect;

    /// <summary>Throws one burst, beside any particles that are still in the air.</summary>
    public void Play()
    {
        var origin = IsInWorld ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < Burst.Count; i++)
            Emit(Burst.MakeParticle() with { Position = origin });
    }

    /// <summary>Adds one particle. False when the emitter is full or its object is not active.</summary>
    public bool Emit(in Particle particle)
    {
        if (Count >= Capacity || !Enabled || !SceneObject.IsActiveInHierarchy)
            return false;

        _particles.Add(particle);
        Repaint();
        AnimationSystem.Run(this);
        return true;
    }

    /// <summary>Drops the particles whose time is up, keeping the others in order. Each frame does this too.</summary>
    public void RemoveDead()
    {
        if (_particles.RemoveAll(static particle => !particle.IsAlive) > 0)
            Repaint();
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop()
    {
        _particles.Clear();
        Repaint();
    }

    bool IAnimated.Advance()
    {
        var seconds = Time.DeltaSeconds;
        if (seconds > 0)
            Move(seconds);
        RemoveDead();
        return Count > 0;
    }

    void IWorldShape.AddTo(TriangleList triangles)
    {
        // A particle's angles count from the camera's, so that an unturned one faces it.
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var rotation = triangles.ViewRotation * Rotations.FromDegrees(particle.AnglesDegrees);
            if (particle.IsAlive)
                triangles.AddSquare(particle.Position, rotation, particle.Size, ColorOf(particle) * Color * Tint);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsInWorld)
            CameraSystem.Current.Shapes.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsInWorld)
            CameraSystem.Current.Shapes.Remove(this);
        Stop();
    }

    protected override SKRect GetInkBounds(Vector2 size)
    {
        if (Count == 0)
            return SKRect.Empty;

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // However it is turned, no corner of a square is a whole side away from its middle.
            var reach = new Vector2(particle.Size);
            var middle = MiddleOf(particle, size);
            (min, max) = (Vector2.Min(min, middle - reach), Vector2.Max(max, middle + reach));
        }

        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    protected override void Draw(in DrawContext context)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            if (!particle.IsAlive)
                continue;

            var turn = Rotations.FromDegrees(particle.AnglesDegrees);
            var right = Vector3.Transform(Vector3.UnitX * particle.Size, turn);
            var up = Vector3.Transform(Vector3.UnitY * particle.Size, turn);
            var middle = MiddleOf(particle, context.Size);

            context.Paint.Color = ColorOf(particle) * context.Color;
            context.Save();
            context.Concat(new SKMatrix(right.X, up.X, middle.X, -right.Y, -up.Y, middle.Y, 0, 0, 1));
            context.DrawRect(SKRect.Create(-0.5f, -0.5f, 1, 1));
            context.Restore();
        }
    }

    private static Vector2 MiddleOf(in Particle particle, Vector2 size) =>
        size / 2 + new Vector2(particle.Position.X, -particle.Position.Y);

    private Color ColorOf(in Particle particle) =>
        particle.Color.Faded(Math.Min(1, particle.RemainingSeconds / FadeSeconds));

    private void Move(float seconds)
    {
        var speedKept = MathF.Exp(-DragPerSecond * seconds);
        foreach (ref var particle in Particles)
        {
            var velocityBefore = particle.Velocity;
            particle.Velocity = velocityBefore * speedKept + Gravity * seconds;
            particle.Position += (velocityBefore + particle.Velocity) / 2 * seconds;
            particle.AnglesDegrees += particle.SpinDegreesPerSecond * seconds;
            particle.RemainingSeconds -= seconds;
        }
    }
}
