/*
 * Offers the same banner, interstitial and rewarded ads as the first network, but without logging
 * or events of its own. Each request method makes a new ad object and starts loading it at once,
 * the banner included. Failed loads of the other two and the outcomes of rewarded ads are only
 * noted as flags, which AdsControllerBase takes in its Update to retry, to tell the game and to
 * load the next ad.
 */
using Ferrowick.Game.Configuration;
using Tessel;
using Tessel.Services.Ads.Yandex;

namespace Ferrowick.Game.Ads;

/// <summary>Advertising through the second network, which the remote flag "UseYandex" chooses.</summary>
public sealed class YandexAdsController : AdsControllerBase
{
    private const int BannerHeightDp = 100;

    private Banner? banner;
    private RewardedAd? rewardedAd;
    private Interstitial? interstitial;

    public override bool IsRewardedAdAvailable => rewardedAd?.IsLoaded() == true;

    private YandexAdUnits Units => _config.YandexAdUnits;

    /// <summary>The width available to the banner. A window has no notches, so all of it is safe.</summary>
    public int GetScreenWidthDp() => ScreenUtils.ConvertPixelsToDp(Engine.Current.Host.SurfaceSize.Width);

    public override void RequestBannerAd()
    {
        MobileAds.SetAgeRestrictedUser(true);
        var size = AdSize.FlexibleSize(GetScreenWidthDp(), BannerHeightDp);
        banner = new Banner(Units.Banner, size, AdPosition.BottomCenter);
        banner.LoadAd(CreateAdRequest());
    }

    public override void RemoveBannerAd() => banner?.Destroy();

    public override void RefreshBanner() => banner?.LoadAd(CreateAdRequest());

    public override void RequestAndLoadInterstitialAd()
    {
        interstitial?.Destroy();
        interstitial = new Interstitial(Units.Interstitial);
        interstitial.OnInterstitialFailedToLoad += _ => NoteInterstitialLoadFailed();
        interstitial.LoadAd(CreateAdRequest());
    }

    public override void ShowInterstitialAd()
    {
        // An ad that is missing or still loading is passed over without a word to the caller.
        if (interstitial?.IsLoaded() == true)
            interstitial.Show();
    }

    public override void RequestAndLoadRewardedAd()
    {
        MobileAds.SetAgeRestrictedUser(true);
        rewardedAd?.Destroy();
        rewardedAd = new RewardedAd(Units.Rewarded);
        rewardedAd.OnRewardedAdFailedToLoad += _ => NoteRewardedAdLoadFailed();
        rewardedAd.OnRewarded += _ => NoteRewardEarned();
        rewardedAd.OnRewardedAdFailedToShow += _ => NoteRewardedAdEnded();
        // Dismissal is noted whether or not a reward was earned, as the base class handles the
        // reward first and then finds no handler for the end.
        rewardedAd.OnRewardedAdDismissed += NoteRewardedAdEnded;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public override void ShowRewardedAd() => rewardedAd?.Show();

    private static AdRequest CreateAdRequest() => new AdRequest.Builder().Build();
}
