namespace Tessel.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds = 0, object? subject = null)
    {
        Kind = kind;
        DurationSeconds = seconds;
        Subject = subject;
    }

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double DurationSeconds { get; }

    internal object? Subject { get; }

    /// <summary>For that much game time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>For that much real time, whatever the time scale, and at least until the next frame.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the condition holds, which may be at once. It is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Until another routine has ended, in whatever way.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs <paramref name="steps"/> as part of this routine, like a call.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}
