namespace Tessel.Services.Ads.Google;

/// <summary>An ad that the caller gets to hold only once it has loaded.</summary>
public abstract class DeliveredAd(AdFormat format, string unitId) : PaidAd(format, unitId)
{
    private Action<AdError?>? _onLoadEnded;

    public event Action? OnAdDidPresentFullScreenContent;
    public event Action<AdError>? OnAdFailedToPresentFullScreenContent;
    public event Action? OnAdDidDismissFullScreenContent;

    /// <summary>Loads the ad, then hands over either it or the error, on another thread.</summary>
    protected static void Deliver<T>(T ad, AdRequest request, Action<T?, AdError?> onEnded) where T : DeliveredAd
    {
        ad._onLoadEnded = error => onEnded(error is null ? ad : null, error);
        ad.Load(request.Targeting);
    }

    protected override void ReportLoad(AdError? error) => _onLoadEnded?.Invoke(error);

    protected override void ReportOpened()
    {
        OnAdDidPresentFullScreenContent?.Invoke();
        base.ReportOpened();
    }

    protected override void ReportShowFailed(AdError error) => OnAdFailedToPresentFullScreenContent?.Invoke(error);

    protected override void ReportClosed() => OnAdDidDismissFullScreenContent?.Invoke();
}
