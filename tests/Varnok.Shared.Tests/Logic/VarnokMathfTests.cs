/*
 * Pins the results of VarnokMathf, whose methods are called here without a prefix through the
 * static using, down to rounding, clamping and NaN handling.
 */
using static VarnokLib.SharedLogicBase.VarnokMathf;

namespace Varnok.Shared.Tests.Logic;

public class VarnokMathfTests
{
    /// <summary>
    /// Comparing bits exposes a change in the last place. PI is one step above the float nearest to
    /// pi, 0x40490FDB, and Epsilon is the smallest positive float.
    /// </summary>
    [Fact]
    public void TheConstantsKeepTheirBits() =>
        Assert.Equal(
            [0x40490FDC, 0x3C8EFA34, 0x42652EE1, 1],
            new[] { PI, Deg2Rad, Rad2Deg, Epsilon }.Select(BitConverter.SingleToInt32Bits));

    [Fact]
    public void TiesRoundToEven()
    {
        Assert.Equal([2, 4, -2], new[] { Round(2.5f), Round(3.5f), Round(-2.5f) });
        Assert.Equal([-4, 2, -1], new[] { RoundToInt(-3.5f), RoundToInt(2.5m), CeilToInt(-1.5m) });
    }

    /// <summary>
    /// From 10 to 350 the direct way is 340, so the short way is -20. LerpAngle gives 350 + 20 *
    /// 0.5 = 360 without wrapping it to 0.
    /// </summary>
    [Fact]
    public void AnglesTakeTheShortWay() =>
        Assert.Equal(
            [-20, 20, 360, 5],
            new[] { DeltaAngle(10, 350), DeltaAngle(350, 10), LerpAngle(350, 10, 0.5f), MoveTowardsAngle(10, 350, 5) });

    [Fact]
    public void CurvesHitTheirMarks()
    {
        Assert.Equal([0.75f, 0, 1], new[] { InverseLerp(10, 0, 2.5f), InverseLerp(5, 5, 7), InverseLerp(0, 2, 3) });
        // SmoothStep: 0.25² * (3 - 0.5) * 32 = 5. Gamma: 4 * (2/4)² = 1, with the sign of -2 put
        // back.
        Assert.Equal([5, -1, 1, 2], new[] { SmoothStep(0, 32, 0.25f), Gamma(-2, 4, 2), PingPong(5, 3), Repeat(-1, 3) });
    }

    [Fact]
    public void AwkwardInputsHaveFixedAnswers()
    {
        Assert.Equal(int.MinValue, Abs(int.MinValue));
        Assert.Equal([1, -1], new[] { Sign(0), Sign(float.NaN) });
        // Comparisons with NaN are false, so a NaN after the first value is passed over.
        Assert.Equal([0, 1, 3], new[] { Min(Array.Empty<float>()), Min(2, float.NaN, 1), Max(3, 1, float.NaN) });
        Assert.Equal((true, false), (Approximately(1e6f, 1e6f + 0.5f), Approximately(0, 1e-30f)));
    }
}
