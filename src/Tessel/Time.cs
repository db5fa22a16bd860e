namespace Tessel;

/// <summary>The clocks of the running engine.</summary>
public static class Time
{
    /// <summary>The game time that one fixed step stands for.</summary>
    public const float FixedDeltaSeconds = 0.02f;

    /// <summary>However long a frame takes, the game sees no more than this of it.</summary>
    public const float MaxDeltaSeconds = 1f / 3;

    /// <summary>Keeps rounding from costing a frame when durations add up to a deadline exactly.</summary>
    internal const double ToleranceSeconds = 1e-6;

    /// <summary>The number of the current frame; the first is 1.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>The last frame's duration in game time: capped, then scaled.</summary>
    public static float DeltaSeconds => Clock.DeltaSeconds;

    /// <summary>The last frame's real duration, neither capped nor scaled.</summary>
    public static float UnscaledDeltaSeconds => Clock.UnscaledDeltaSeconds;

    /// <summary>Game time at the start of this frame.</summary>
    public static double GameSeconds => Clock.GameSeconds;

    /// <summary>Real time at the start of this frame, counted from the engine's start.</summary>
    public static double UnscaledSeconds => Clock.UnscaledSeconds;

    /// <summary>Real time at this very moment, counted from the engine's start.</summary>
    public static double RealSeconds => Engine.Current.Host.ElapsedSeconds - Clock.StartSeconds;

    /// <summary>The device's wall clock.</summary>
    public static DateTime UtcNow => Engine.Current.Host.UtcNow;

    /// <summary>The device's wall clock in the device's time zone.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Engine.Current.Host.TimeZone);

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
    }

    private static FrameClock Clock => Engine.Current.Clock;
}
