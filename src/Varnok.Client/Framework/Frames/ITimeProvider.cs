namespace VarnokLib.Utils;

/// <summary>A clock that knows whether it is in step with the server.</summary>
public interface ITimeProvider
{
    bool IsSynced { get; }

    /// <summary>The current time by this clock, in UTC.</summary>
    DateTime Now { get; }
}
