/*
 * Turns the reports of a full-screen ad into events, so handlers can be attached before LoadAd is
 * called. Load results are raised on another thread.
 */
namespace Tessel.Services.Ads.Google;

/// <summary>An ad that the caller creates first and loads afterwards.</summary>
public abstract class LoadableAd(AdFormat format, string unitId) : PaidAd(format, unitId)
{
    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<AdError>? OnAdFailedToShow;
    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request) => Load(request.Targeting);

    protected override void ReportLoad(AdError? error)
    {
        if (error is null)
            OnAdLoaded?.Invoke();
        else
            OnAdFailedToLoad?.Invoke(error);
    }

    protected override void ReportOpened()
    {
        // Handlers see the opening first; the base call then raises the impression and the
        // payment, which would be lost without it.
        OnAdOpening?.Invoke();
        base.ReportOpened();
    }

    protected override void ReportShowFailed(AdError error) => OnAdFailedToShow?.Invoke(error);

    protected override void ReportClosed() => OnAdClosed?.Invoke();
}
