namespace Tessel.Services.Ads;

/// <summary>The kinds of ad. All but the banner cover the screen.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
