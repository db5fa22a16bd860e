/*
 * Gives the rules their float, int and decimal helpers as stateless functions. Many compute in
 * double and round to float once at the end, and where that cast stands affects the last bits of a
 * result. The angle helpers build on Repeat and DeltaAngle, and the interpolation helpers on
 * Clamp01. Reordering arithmetic or swapping in a library call can therefore change replayed
 * results even when the formula is equivalent.
 */
using System.Buffers.Binary;

namespace VarnokLib.SharedLogicBase;

/// <summary>Single-precision math for the rules, rounded at fixed points so that every platform agrees.</summary>
public static class VarnokMathf
{
    // PI is one unit above the float nearest to π and Deg2Rad one unit below its own; replays depend on both.
    public const float PI = 3.14159298f;
    public const float Deg2Rad = 0.0174532905f;
    public const float Rad2Deg = 57.2957802f;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    public static readonly float Epsilon = float.Epsilon;

    /// <summary>
    /// Angles here are in radians; multiply degrees by Deg2Rad first.
    /// </summary>
    public static float Sin(float f) => (float)Math.Sin(f);

    public static float Cos(float f) => (float)Math.Cos(f);

    public static float Tan(float f) => (float)Math.Tan(f);

    public static float Asin(float f) => (float)Math.Asin(f);

    public static float Acos(float f) => (float)Math.Acos(f);

    public static float Atan(float f) => (float)Math.Atan(f);

    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);

    public static float Sqrt(float f) => MathF.Sqrt(f);

    public static float Abs(float f) => MathF.Abs(f);

    /// <summary>The smallest integer has no positive counterpart and comes back unchanged.</summary>
    public static int Abs(int value) => value < 0 ? unchecked(-value) : value;

    /// <summary>
    /// A comparison with NaN is false, so b is returned: Min(NaN, 1) is 1, but Min(1, NaN) is NaN.
    /// Max behaves the same way.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;

    public static float Max(float a, float b) => a > b ? a : b;

    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>
    /// An empty array gives 0. The running value is passed second, so a later NaN is skipped while
    /// a NaN in first place stays.
    /// </summary>
    public static float Min(params float[] values) => values.DefaultIfEmpty().Aggregate((min, next) => Min(next, min));

    public static int Min(params int[] values) => values.DefaultIfEmpty().Min();

    public static float Max(params float[] values) => values.DefaultIfEmpty().Aggregate((max, next) => Max(next, max));

    public static int Max(params int[] values) => values.DefaultIfEmpty().Max();

    public static float Pow(float f, float p) => (float)Math.Pow(f, p);

    public static float Exp(float power) => (float)Math.Exp(power);

    /// <summary>The logarithm of <paramref name="f"/> to the base <paramref name="p"/>.</summary>
    public static float Log(float f, float p) => (float)Math.Log(f, p);

    public static float Log(float f) => (float)Math.Log(f);

    public static float Log10(float f) => (float)Math.Log10(f);

    public static float Ceil(float f) => MathF.Ceiling(f);

    public static float Floor(float f) => MathF.Floor(f);

    /// <summary>Ties go to the even neighbour, here and in all other rounding to nearest.</summary>
    public static float Round(float f) => (float)Math.Round(f);

    /// <summary>
    /// 2.5 becomes 2 and 3.5 becomes 4. A decimal beyond the range of int throws an
    /// OverflowException.
    /// </summary>
    public static int RoundToEven(decimal d) => (int)Math.Round(d);

    public static int CeilToInt(float f) => (int)Ceil(f);

    public static int CeilToInt(decimal d) => (int)Math.Ceiling(d);

    public static int FloorToInt(float f) => (int)Floor(f);

    public static int RoundToInt(float f) => (int)Round(f);

    public static int RoundToInt(decimal d) => RoundToEven(d);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float f) => f >= 0 ? 1 : -1;

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>
    /// No overshoot through t, which is held to 0 to 1. At t = 1 rounding can still miss the target
    /// slightly when the two ends differ greatly in size.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Floor rounds downward, so negative input wraps too: Repeat(-30, 360) is -30 + 360 = 330. A
    /// length of 0 gives NaN.
    /// </summary>
    public static float Repeat(float t, float length) => t - Floor(t / length) * length;

    /// <summary>The shortest turn, in degrees, from one angle to the other.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360);
        // From 10 to 350 the wrapped difference is 340, which becomes -20. Exactly 180 stays
        // positive.
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so repeated steps end exactly on it. A
    /// negative maxDelta moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + maxDelta * Sign(target - current);

    /// <summary>
    /// May return an equivalent of the target beyond 360: from 350 towards 10 with a step of 30
    /// gives 370.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    public static float SmoothStep(float from, float to, float t)
    {
        double u = Clamp01(t);
        // The share is rounded to float before it weights the two ends in double. For t = 0.25 it
        // is 0.15625, so 0 to 100 gives 15.625.
        var share = (float)(-2 * u * u * u + 3 * u * u);
        return (float)((double)to * share + from * (1.0 - share));
    }

    public static float Gamma(float value, float absmax, float gamma)
    {
        var magnitude = Abs(value);
        // Magnitudes above absmax pass through unbent. For -5 with absmax 10 and gamma 2, 0.25 *
        // 10 gives 2.5, and the sign is put back afterwards.
        var result = magnitude > absmax ? magnitude : Pow(magnitude / absmax, gamma) * absmax;
        return value < 0 ? -result : result;
    }

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude; the tiny fixed minimum lets zero equal
    /// zero despite the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(0.000001f * Max(Abs(a), Abs(b)), 8 * Epsilon);

    /// <summary>
    /// Rises to length and falls back over a period of twice that: for t = 5 and length 3, 3 - |5 -
    /// 3| is 1.
    /// </summary>
    public static float PingPong(float t, float length) => length - Abs(Repeat(t, 2 * length) - length);

    public static float InverseLerp(float from, float to, float value)
    {
        if (from < to)
            return value < from ? 0 : value > to ? 1 : (value - from) / (to - from);
        // Descending ranges work as well: from 10 to 0, the value 2.5 gives 1 - 0.25 = 0.75. This
        // branch divides in double, the ascending one in float.
        if (from > to)
            return value < to ? 1 : value > from ? 0 : (float)(1 - ((double)value - to) / ((double)from - to));
        return 0;
    }

    /// <summary>A non-negative number made of eight bytes drawn from the generator.</summary>
    public static long RandomToLong(Random r)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        r.NextBytes(bytes);
        // The fixed byte order gives the same number on every machine, and the mask clears the
        // sign bit.
        return BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue;
    }
}
