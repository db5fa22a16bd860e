using Tessel.Platform;

namespace Tessel.Services.Ads.Google;

/// <summary>The way from the network's callbacks to the main thread.</summary>
public static class MobileAdsEventExecutor
{
    public static void ExecuteInUpdate(Action action) => MainThread.Post(action);
}
