namespace Tessel.Animation;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    /// <summary>At constant speed.</summary>
    Linear,

    /// <summary>Starts fast and settles.</summary>
    Out,

    /// <summary>Slow at both ends.</summary>
    InOut,

    /// <summary>Slower at both ends, and faster between them, than <see cref="InOut"/>.</summary>
    InOutCubic,

    /// <summary>More so than <see cref="InOutCubic"/>.</summary>
    InOutQuartic,

    /// <summary>Shoots a little past the end and comes back, for things that pop up.</summary>
    Overshoot,

    /// <summary>Swings around the end a few times before it rests.</summary>
    Spring,
}
