namespace VarnokLib.NetworkUtils;

/// <summary>Takes the internet for granted.</summary>
public sealed class InternetReachabilityStub : IInternetReachability
{
    public bool HasInternet => true;

    public bool WaitInternet(int timeout) => true;
}
