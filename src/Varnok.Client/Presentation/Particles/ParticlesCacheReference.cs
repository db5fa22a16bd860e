using System.Numerics;
using SkiaSharp;

namespace VarnokLib.Utils;

/// <summary>One sprite of a <see cref="ParticlesCache"/>. Changes show at the end of the frame.</summary>
public sealed class ParticlesCacheReference
{
    /// <summary>In the world.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Degrees about x, y and z; used with <see cref="ApplyRotation"/>.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Set to have the cache drop the sprite.</summary>
    public bool Killed { get; set; }

    public bool ApplyRotation { get; set; }

    /// <summary>Carried for the sprite's owner; the cache does not read it.</summary>
    public bool AutoRespawn { get; set; }

    public SKColor StartColor { get; set; }

    /// <summary>The length of a side; used with <see cref="ApplyStartSize"/>.</summary>
    public float StartSize { get; set; }

    public bool ApplyStartSize { get; set; }
}
