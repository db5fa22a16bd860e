using Tessel;
using Tessel.Routines;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Routines that only wait. One started on a host ends when the host's object is deactivated.</summary>
public static class RoutineUtil
{
    /// <summary>Ends when that much real time has passed since its first step, whatever the time scale.</summary>
    public static IEnumerator<Wait> WaitForRealSeconds(float time)
    {
        var dueSeconds = Time.RealSeconds + time;
        while (Time.RealSeconds < dueSeconds)
            yield return Wait.NextFrame;
    }

    /// <summary>Calls back once this frame has been drawn.</summary>
    public static IEnumerator<Wait> WaitForEndFrameRoutine(Action? callback) => CallAfter(Wait.EndOfFrame, callback);

    /// <summary>Calls back after <paramref name="delay"/> seconds of game time.</summary>
    public static IEnumerator<Wait> WaitForDelay(float delay, Action? callback) =>
        CallAfter(Wait.Seconds(delay), callback);

    /// <inheritdoc cref="WaitForEndFrameRoutine"/>
    public static Routine WaitForEndFrame(this Component host, Action? callback) =>
        host.StartRoutine(WaitForEndFrameRoutine(callback));

    /// <inheritdoc cref="WaitForDelay"/>
    public static Routine DelayMethod(this Component host, float delay, Action? callback) =>
        host.StartRoutine(WaitForDelay(delay, callback));

    private static IEnumerator<Wait> CallAfter(Wait wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }
}
