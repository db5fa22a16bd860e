namespace VarnokLib.NetworkUtils;

/// <summary>Knows whether the internet can be reached.</summary>
public interface IInternetReachability
{
    bool HasInternet { get; }

    /// <summary>Blocks a worker thread until it can, for at most <paramref name="timeout"/> milliseconds.</summary>
    bool WaitInternet(int timeout);
}
