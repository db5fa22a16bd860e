namespace Ferrowick.Game.Ads;

/// <summary>The game's only way to advertising, whichever network is in use.</summary>
/// <remarks>
/// Add the reward handlers just before <see cref="ShowRewardedAd"/>. The next outcome raises one of the two events on
/// the main thread and drops the handlers of both.
/// </remarks>
public interface IAdsController
{
    /// <summary>Creates the banner at the bottom of the screen.</summary>
    void RequestBannerAd();

    /// <summary>Destroys the banner, if there is one.</summary>
    void RemoveBannerAd();

    /// <summary>Loads a new ad into the banner, if there is one.</summary>
    void RefreshBanner();

    /// <summary>Replaces the interstitial by a new one and starts loading it.</summary>
    void RequestAndLoadInterstitialAd();

    /// <summary>Shows the interstitial if it has finished loading.</summary>
    void ShowInterstitialAd();

    /// <summary>Replaces the rewarded ad by a new one and starts loading it.</summary>
    void RequestAndLoadRewardedAd();

    /// <summary>Shows the rewarded ad. Ask <see cref="IsRewardedAdAvailable"/> first.</summary>
    void ShowRewardedAd();

    bool IsRewardedAdAvailable { get; }

    /// <summary>The player has earned the reward.</summary>
    event Action OnUserEarnedRewardEvent;

    /// <summary>The rewarded ad was closed without a reward, or could not be shown.</summary>
    event Action OnUserFailedToEarnRewardEvent;
}
