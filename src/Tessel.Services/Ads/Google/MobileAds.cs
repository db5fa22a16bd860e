using Tessel.Services.Support;

namespace Tessel.Services.Ads.Google;

/// <summary>The way into the first network's stand-in, which serves nothing but test ads.</summary>
public static class MobileAds
{
    /// <summary>Has no effect here: a test ad stops game time on every platform.</summary>
    public static void SetiOSAppPauseOnBackground(bool pauses) { }

    public static void SetRequestConfiguration(RequestConfiguration configuration) =>
        NetworkState.Current.Configuration = configuration;

    /// <summary>Ends later, on another thread. Ads can be loaded before then.</summary>
    public static void Initialize(Action onCompleted) =>
        Latency.After(StandIns.Current.Ads.LoadSeconds, () => Latency.OnAnotherThread(onCompleted));

    /// <summary>Always ends with an error, as test ads leave nothing to inspect.</summary>
    public static void OpenAdInspector(Action<AdError?> onEnded) =>
        Latency.After(0, () => onEnded(new AdError("Test ads have no inspector.")));
}
