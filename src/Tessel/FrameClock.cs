/*
 * Measures each frame once in BeginFrame, then pays its game time out through TakeFixedStep,
 * called until it returns false; the remainder carries over.
 */
namespace Tessel;

/// <summary>Turns the host's clock into frame durations, game time and fixed steps.</summary>
internal sealed class FrameClock(double startSeconds)
{
    private double _unsteppedSeconds;

    public double StartSeconds { get; } = startSeconds;

    public int FrameCount { get; private set; }

    public float Scale { get; set; } = 1;

    public double GameSeconds { get; private set; }

    public double UnscaledSeconds { get; private set; }

    public float DeltaSeconds { get; private set; }

    public float UnscaledDeltaSeconds { get; private set; }

    public void BeginFrame(double hostSeconds)
    {
        // UnscaledSeconds still ends at the previous frame here, so a pause without frames counts
        // in full.
        var realDelta = hostSeconds - StartSeconds - UnscaledSeconds;
        // The cap comes before Scale, so a long gap adds at most MaxDeltaSeconds times Scale.
        var gameDelta = Math.Min(realDelta, Time.MaxDeltaSeconds) * Scale;

        FrameCount++;
        UnscaledSeconds += realDelta;
        UnscaledDeltaSeconds = (float)realDelta;
        GameSeconds += gameDelta;
        DeltaSeconds = (float)gameDelta;
        _unsteppedSeconds += gameDelta;
    }

    public bool TakeFixedStep()
    {
        // The tolerance keeps rounding from delaying a due step, so the balance can dip just below
        // zero.
        if (_unsteppedSeconds < Time.FixedDeltaSeconds - Time.ToleranceSeconds)
            return false;

        _unsteppedSeconds -= Time.FixedDeltaSeconds;
        return true;
    }
}
