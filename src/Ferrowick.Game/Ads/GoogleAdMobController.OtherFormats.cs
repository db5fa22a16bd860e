/*
 * Loads and shows rewarded interstitial and app-open ads, without the retry and reward flags of
 * AdsControllerBase. A successful load puts the ad in its field, and a null field means there is
 * nothing to show. Follow ties the ad's events to the log and to a drop method, which empties the
 * field when the ad is dismissed or cannot be presented, so that another must be requested. The
 * app-open ad is also shown when the application returns to the foreground, through the
 * subscription made in Start.
 */
using Tessel;
using Tessel.Services.Ads;
using Tessel.Services.Ads.Google;

namespace Ferrowick.Game.Ads;

// The formats and tools of the first network that no screen uses yet.
public sealed partial class GoogleAdMobController
{
    public bool IsRewardedInterstitialAdAvailable => rewardedInterstitialAd is not null;

    /// <summary>
    /// An app-open ad loaded at 10:00 can be shown until just before 14:00, as the timeout is four
    /// hours and the comparison strict.
    /// </summary>
    public bool IsAppOpenAdAvailable =>
        !isShowingAppOpenAd && appOpenAd is not null && Time.LocalNow < appOpenExpireTime;

    public void RequestAndLoadRewardedInterstitialAd()
    {
        Log.Info("Requesting Rewarded Interstitial ad.");
        RewardedInterstitialAd.LoadAd(Units.RewardedInterstitial, CreateAdRequest(), OnRewardedInterstitialAdLoad);
    }

    /// <summary>Shows the ad; <paramref name="onShow"/> gets the whole part of the reward, if it is earned.</summary>
    public void ShowRewardedInterstitialAd(Action<int> onShow)
    {
        if (rewardedInterstitialAd is null)
        {
            Log.Info("Rewarded Interstitial ad is not ready yet.");
            return;
        }

        // An amount of 2.7 reaches the caller as 2, since the cast drops the fraction.
        rewardedInterstitialAd.Show(amount =>
        {
            onShow((int)amount);
            DropRewardedInterstitialAd();
        });
    }

    public void RequestAndLoadAppOpenAd()
    {
        Log.Info("Requesting App Open ad.");
        AppOpenAd.LoadAd(Units.AppOpen, AdOrientation.Portrait, CreateAdRequest(), OnAppOpenAdLoad);
    }

    public void ShowAppOpenAd()
    {
        if (!IsAppOpenAdAvailable || appOpenAd is not { } ad)
            return;

        Follow(ad, "App Open", presentedLine: "App Open ad opened.", DropAppOpenAd);
        // Set before Show, so that another return to the foreground finds the ad unavailable until
        // DropAppOpenAd clears this.
        isShowingAppOpenAd = true;
        ad.Show();
    }

    public void OnAppStateChanged(AppState state)
    {
        Log.Info($"App State is {state}");
        MobileAdsEventExecutor.ExecuteInUpdate(() =>
        {
            if (state == AppState.Foreground)
                ShowAppOpenAd();
        });
    }

    public void OpenAdInspector()
    {
        Log.Info("Open ad Inspector.");
        MobileAds.OpenAdInspector(error => Log.Info(
            error is null ? "Ad Inspector opened successfully." : $"ad Inspector failed to open with error: {error}"));
    }

    private static void Follow(DeliveredAd ad, string adName, string presentedLine, Action drop)
    {
        ad.OnAdDidPresentFullScreenContent += () => Log.Info(presentedLine);
        ad.OnAdDidDismissFullScreenContent += () => Report($"{adName} ad dismissed.", drop);
        ad.OnAdFailedToPresentFullScreenContent += error =>
            Report($"{adName} ad failed to present with error: {error.Message}", drop);
        ad.OnAdDidRecordImpression += () => Log.Info($"{adName} ad recorded an impression.");
        ad.OnPaidEvent += payment => LogPayment(adName, payment);
    }

    private void OnRewardedInterstitialAdLoad(RewardedInterstitialAd? ad, AdError? error)
    {
        if (ad is null)
        {
            Log.Info($"Rewarded Interstitial ad load failed with error: {error?.Message}");
            return;
        }

        rewardedInterstitialAd = ad;
        Log.Info("Rewarded Interstitial ad loaded.");
        Follow(ad, "Rewarded Interstitial", "Rewarded Interstitial ad presented.", DropRewardedInterstitialAd);
    }

    private void OnAppOpenAdLoad(AppOpenAd? ad, AdError? error)
    {
        // A failed load leaves the field and the expiry time as they were, and starts no retry.
        if (ad is null)
        {
            Log.Info($"App Open ad failed to load with error: {error}");
            return;
        }

        Log.Info("App Open ad loaded. Please background the app and return.");
        appOpenAd = ad;
        // The time runs from the load, not from the first attempt to show the ad.
        appOpenExpireTime = Time.LocalNow + APPOPEN_TIMEOUT;
    }

    private void DropRewardedInterstitialAd() => rewardedInterstitialAd = null;

    private void DropAppOpenAd()
    {
        isShowingAppOpenAd = false;
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
