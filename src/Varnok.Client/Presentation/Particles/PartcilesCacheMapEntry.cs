using System.Numerics;
using Tessel.Animation;
using Tessel.Graphics;

namespace VarnokLib.Utils;

/// <summary>One emitter of a <see cref="ParticlesCache"/> and its sprites. Reference j drives particle j.</summary>
internal sealed class PartcilesCacheMapEntry(ParticleEmitter system)
{
    public ParticleEmitter System { get; } = system;

    public Particle[] Particles { get; } = new Particle[system.Capacity];

    public List<ParticlesCacheReference> References { get; } = [];

    /// <summary>Adds a particle of the emitter's own size that lives until it is killed. False if it is full.</summary>
    public bool Emit(Vector3 position, Color color) => System.Emit(new Particle
    {
        Position = position,
        Color = color,
        Size = System.Burst.Size.Max,
        RemainingSeconds = float.PositiveInfinity,
    });

    /// <summary>Makes the emitter's particles show the references, as many as it can hold.</summary>
    public void Synchronize()
    {
        for (var i = References.Count - 1; i >= 0; i--)
        {
            if (References[i].Killed)
                ParticlesCache.FastRemove(References, i);
        }

        var hasRoom = true;
        while (hasRoom && System.Count < References.Count)
            hasRoom = Emit(Vector3.Zero, Color.Transparent);

        var live = System.Particles;
        var buffer = Particles.AsSpan(0, Math.Min(live.Length, Particles.Length));
        live[..buffer.Length].CopyTo(buffer);
        for (var j = 0; j < buffer.Length; j++)
        {
            if (j < References.Count)
                Apply(References[j], ref buffer[j]);
            else
                buffer[j].RemainingSeconds = -1;
        }

        buffer.CopyTo(live);
        System.RemoveDead();
    }

    private static void Apply(ParticlesCacheReference reference, ref Particle particle)
    {
        particle.Position = reference.Position;
        particle.Color = reference.StartColor;
        if (reference.ApplyStartSize)
            particle.Size = reference.StartSize;
        if (reference.ApplyRotation)
            particle.AnglesDegrees = reference.Rotation;
    }
}
