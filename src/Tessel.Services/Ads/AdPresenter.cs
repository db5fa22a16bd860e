using Tessel.Scenes;
using Tessel.Services.Ads.Views;
using Tessel.Services.Support;

namespace Tessel.Services.Ads;

/// <summary>Serves the test ads of both networks. Nothing is downloaded, and nobody is paid.</summary>
public sealed class AdPresenter : EngineSystem
{
    /// <summary>The height of the banner's strip on a screen of 540 by 960 units.</summary>
    public const float BannerHeight = 56;

    private FullScreenAdView? _fullScreen;

    /// <summary>Raised for every load that either network is asked for.</summary>
    public event Action<AdOrder>? Ordered;

    public static AdPresenter Current => Engine.GetSystem<AdPresenter>();

    public bool IsShowingFullScreenAd => _fullScreen.IsAlive();

    public bool IsShowingBanner => Scene.FindFirst<BannerStrip>() is not null;

    private static AdSettings Settings => StandIns.Current.Ads;

    /// <summary>Ends later, on the main thread, with the error or with null.</summary>
    internal void Load(AdOrder order, Action<AdError?> onEnded)
    {
        Ordered?.Invoke(order);
        var error = string.IsNullOrEmpty(order.UnitId) ? new AdError("The ad unit id is empty.")
            : Settings.FailsToLoad ? new AdError("Test ads are set to fail to load.")
            : null;
        Latency.After(Settings.LoadSeconds, () => onEnded(error));
    }

    /// <summary>Covers the screen with an ad, or says why not. The closing tells whether a reward was earned.</summary>
    internal AdError? Show(AdFormat format, Action<bool> onClosed)
    {
        if (Settings.FailsToShow)
            return new AdError("Test ads are set to fail to show.");
        if (IsShowingFullScreenAd)
            return new AdError("Another ad is on the screen.");

        var isRewarded = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        _fullScreen = FullScreenAdView.Open(isRewarded ? Settings.RewardSeconds : null, onClosed);
        return null;
    }
}
