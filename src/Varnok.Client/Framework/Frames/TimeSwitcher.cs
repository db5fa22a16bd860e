using Tessel;

namespace VarnokLib.Utils;

/// <summary>Lets several parties slow or stop game time: the engine's scale is the product of theirs.</summary>
public static class TimeSwitcher
{
    private static readonly Dictionary<TimeType, float> _scales = [];

    public enum TimeType
    {
        Game,
        Pause,
        System,
    }

    public static void SetTimescale(TimeType id, float scale)
    {
        // The engine goes first: a scale that it refuses must not be kept.
        Time.Scale = _scales.Where(other => other.Key != id).Aggregate(scale, (all, other) => all * other.Value);
        _scales[id] = scale;
    }

    /// <exception cref="KeyNotFoundException">No scale of that type has been set.</exception>
    public static float GetTimescale(TimeType id) => _scales[id];
}
