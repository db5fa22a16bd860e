namespace Tessel.Services.Ads.Yandex;

/// <summary>The second network's ad for a break in the game.</summary>
public sealed class Interstitial(string unitId) : FullScreenAd(AdFormat.Interstitial, unitId)
{
    public event Action<AdError>? OnInterstitialFailedToLoad;

    public void LoadAd(AdRequest request) => Load(request.Targeting);

    protected override void ReportLoad(AdError? error)
    {
        if (error is not null)
            OnInterstitialFailedToLoad?.Invoke(error);
    }
}
