namespace Tessel.Services.Ads.Google;

/// <summary>The first network's ad for a break in the game.</summary>
public sealed class InterstitialAd(string unitId) : LoadableAd(AdFormat.Interstitial, unitId);
