using System.Numerics;
using Tessel.Graphics;

namespace Tessel.Animation;

/// <summary>Describes particles that are thrown all at once. Each draws its values from the ranges given.</summary>
public sealed record Burst
{
    // The middle of the fan, anticlockwise from the right.
    private const float DirectionDegrees = 90;

    // The fastest that a particle tumbles about each axis, either way.
    private const float SpinDegreesPerSecond = 420;

    public int Count { get; init; } = 48;

    /// <summary>The whole width of the fan, which opens upwards: 360 throws in all directions.</summary>
    public float SpreadDegrees { get; init; } = 360;

    public (float Min, float Max) UnitsPerSecond { get; init; } = (200, 700);

    public (float Min, float Max) LifetimeSeconds { get; init; } = (0.7f, 1.2f);

    public (float Min, float Max) Size { get; init; } = (8, 16);

    /// <summary>At least one; each particle takes one of them.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    internal Particle MakeParticle()
    {
        var (up, right) = MathF.SinCos(float.DegreesToRadians(DirectionDegrees + EitherWay(SpreadDegrees / 2)));
        var spin = SpinDegreesPerSecond;
        return new Particle
        {
            Velocity = new Vector3(right, up, 0) * Within(UnitsPerSecond),
            SpinDegreesPerSecond = new Vector3(EitherWay(spin), EitherWay(spin), EitherWay(spin)),
            Size = Within(Size),
            Color = Colors[Chance.Range(0, Colors.Count)],
            RemainingSeconds = Within(LifetimeSeconds),
        };
    }

    private static float Within((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    private static float EitherWay(float most) => Chance.Range(-most, most);
}
