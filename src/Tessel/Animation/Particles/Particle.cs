using System.Numerics;
using Tessel.Graphics;

namespace Tessel.Animation;

/// <summary>One small flat square.</summary>
/// <remarks>On a canvas, lengths are units from its emitter's middle, y up; elsewhere they are the world's.</remarks>
public record struct Particle
{
    public Vector3 Position;

    /// <summary>Units a second.</summary>
    public Vector3 Velocity;

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 AnglesDegrees;

    public Vector3 SpinDegreesPerSecond;

    /// <summary>The length of a side.</summary>
    public float Size;

    public Color Color;

    /// <summary>The particle dies when this reaches zero; infinity keeps it for good.</summary>
    public float RemainingSeconds;

    public readonly bool IsAlive => RemainingSeconds > 0;
}
