/*
 * Creates banner, interstitial and rewarded ads, wires their events and hands their outcomes to
 * AdsControllerBase. Start sets up the network's library; each request method here makes a new ad
 * object, attaches its handlers and, except for the banner, loads it. The handlers may run on any
 * thread: they log, raise this class's own events right there, or set a flag through a Note
 * method. The base class takes those flags in its Update on the main thread, where it calls the
 * request methods again to retry or to replace a used ad.
 */
using Ferrowick.Game.Configuration;
using Tessel;
using Tessel.Services.Ads.Google;

namespace Ferrowick.Game.Ads;

/// <summary>Advertising through the first network, the default one. It logs every request and every event.</summary>
public sealed partial class GoogleAdMobController : AdsControllerBase
{
    private BannerView? bannerView;
    private InterstitialAd? interstitialAd;
    private RewardedAd? rewardedAd;

    // The formats that no screen uses yet.
    private readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    private DateTime appOpenExpireTime;
    private AppOpenAd? appOpenAd;
    private RewardedInterstitialAd? rewardedInterstitialAd;
    private bool isShowingAppOpenAd;

    /// <summary>A banner or an interstitial has failed to load. Like the next two, it may come on any thread.</summary>
    public event Action? OnAdFailedToLoadEvent;

    public event Action? OnAdOpeningEvent;
    public event Action? OnAdClosedEvent;

    public override bool IsRewardedAdAvailable => rewardedAd?.IsLoaded() == true;

    private GoogleAdUnits Units => _config.GoogleAdUnits;

    /// <summary>Creates the banner, which stays empty until the next <see cref="RefreshBanner"/>.</summary>
    public override void RequestBannerAd()
    {
        Log.Info("Requesting Banner ad.");
        // A repeated request would otherwise leave the earlier banner alive with nothing referring
        // to it.
        bannerView?.Destroy();
        bannerView = new BannerView(Units.Banner, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.OnAdLoaded += () => Report("Banner ad loaded.", RaiseAdLoaded);
        // The event is read when the failure arrives, so handlers added after this request are
        // called too. A banner is not retried, unlike the interstitial and the rewarded ad.
        bannerView.OnAdFailedToLoad += error =>
            Report($"Banner ad failed to load with error: {error.Message}", OnAdFailedToLoadEvent);
        bannerView.OnAdOpening += () => Report("Banner ad opening.", OnAdOpeningEvent);
        bannerView.OnAdClosed += () => Report("Banner ad closed.", OnAdClosedEvent);
        bannerView.OnPaidEvent += payment => LogPayment("Banner", payment);
    }

    public override void RemoveBannerAd() => bannerView?.Destroy();

    public override void RefreshBanner() => bannerView?.LoadAd(CreateAdRequest());

    public override void RequestAndLoadInterstitialAd()
    {
        Log.Info("Requesting Interstitial ad.");
        DestroyInterstitialAd();
        var ad = interstitialAd = new InterstitialAd(Units.Interstitial);
        ad.OnAdLoaded += () => Report("Interstitial ad loaded.", RaiseAdLoaded);
        ad.OnAdFailedToLoad += error =>
        {
            Report($"Interstitial ad failed to load with error: {error.Message}", OnAdFailedToLoadEvent);
            // The base class waits five seconds after taking this flag and then calls this method
            // again, which destroys the failed ad and makes another.
            NoteInterstitialLoadFailed();
        };
        ad.OnAdOpening += () => Report("Interstitial ad opening.", OnAdOpeningEvent);
        ad.OnAdClosed += () => Report("Interstitial ad closed.", OnAdClosedEvent);
        ad.OnAdDidRecordImpression += () => Log.Info("Interstitial ad recorded an impression.");
        ad.OnAdFailedToShow += _ => Log.Info("Interstitial ad failed to show.");
        ad.OnPaidEvent += payment => LogPayment("Interstitial", payment);
        // Loading comes last, so that no outcome can arrive before its handler is attached.
        ad.LoadAd(CreateAdRequest());
    }

    public override void ShowInterstitialAd()
    {
        if (interstitialAd?.IsLoaded() == true)
            interstitialAd.Show();
        else
            Log.Info("Interstitial ad is not ready yet.");
    }

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    public override void RequestAndLoadRewardedAd()
    {
        Log.Info("Requesting Rewarded ad.");
        var ad = rewardedAd = new RewardedAd(Units.Rewarded);
        ad.OnAdLoaded += () => Log.Info("Reward ad loaded.");
        ad.OnAdFailedToLoad += error => Report($"Reward ad failed to load: {error.Message}", NoteRewardedAdLoadFailed);
        ad.OnAdOpening += () => Log.Info("Reward ad opening.");
        ad.OnAdFailedToShow += error =>
            Report($"Reward ad failed to show with error: {error.Message}", NoteRewardedAdEnded);
        // Closing counts as an end even after a reward. If both flags are set in one frame, the
        // base class raises the earned event first and clears the handlers, so the failure event
        // reaches nobody.
        ad.OnAdClosed += () => Report("Reward ad closed.", NoteRewardedAdEnded);
        ad.OnUserEarnedReward += amount => Report($"User earned Reward ad reward: {amount}", NoteRewardEarned);
        ad.OnAdDidRecordImpression += () => Log.Info("Reward ad recorded an impression.");
        ad.OnPaidEvent += payment => LogPayment("Rewarded", payment);
        ad.LoadAd(CreateAdRequest());
    }

    public override void ShowRewardedAd()
    {
        // Only a missing ad is caught here; callers learn from IsRewardedAdAvailable whether
        // loading has finished.
        if (rewardedAd is null)
            Log.Info("Rewarded ad is not ready yet.");
        else
            rewardedAd.Show();
    }

    protected override void Start()
    {
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.SetRequestConfiguration(new RequestConfiguration.Builder()
            .SetTagForChildDirectedTreatment(TagForChildDirectedTreatment.Unspecified)
            .SetTestDeviceIds(["SIMULATOR", Units.TestDeviceId])
            .build());
        MobileAds.Initialize(() => Log.Info("Initialization complete."));
        // From here on a return to the foreground tries to show an app-open ad, which does nothing
        // until RequestAndLoadAppOpenAd has brought one.
        AppStateEventNotifier.AppStateChanged += OnAppStateChanged;
    }

    private static AdRequest CreateAdRequest() => new AdRequest.Builder().AddKeyword("tessel-admob-sample").Build();

    private static void Report(string logLine, Action? effect)
    {
        Log.Info(logLine);
        // An event without subscribers is null, and then only the line is logged.
        effect?.Invoke();
    }

    private static void LogPayment(string adName, AdPayment payment) =>
        Log.Info($"{adName} ad received a paid event. (currency: {payment.CurrencyCode}, value: {payment.Value}");
}
