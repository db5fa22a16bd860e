namespace Tessel.Animation;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Carries the value a tenth past its end.
    private const float OvershootTension = 1.70158f;

    private const float SpringSwings = 3.25f;
    private const float SpringDamping = 8;

    /// <summary>The share of a change that is done after a share of its time: exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float progress)
    {
        if (progress <= 0)
            return 0;
        if (progress >= 1)
            return 1;

        var rest = 1 - progress;
        return ease switch
        {
            Ease.Out => 1 - rest * rest,
            Ease.InOut => progress * progress * (3 - 2 * progress),
            Ease.InOutCubic => InOut(progress, power: 3),
            Ease.InOutQuartic => InOut(progress, power: 4),
            Ease.Overshoot => 1 - rest * rest * ((OvershootTension + 1) * rest - OvershootTension),
            Ease.Spring =>
                1 - MathF.Pow(2, -SpringDamping * progress) * MathF.Cos(SpringSwings * MathF.Tau * progress),
            _ => progress,
        };
    }

    private static float InOut(float progress, int power) =>
        progress < 0.5f ? MathF.Pow(2 * progress, power) / 2 : 1 - MathF.Pow(2 - 2 * progress, power) / 2;
}
