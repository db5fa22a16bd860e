/*
 * Turns the reports of the banner's base class into the network's events. Load results arrive on
 * another thread, so their handlers must not assume the main one.
 */
namespace Tessel.Services.Ads.Google;

/// <summary>The first network's banner. It is empty until an ad has been loaded into it.</summary>
public sealed class BannerView(string unitId, AdSize size, AdPosition position) : BannerAd(unitId)
{
    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action<AdPayment>? OnPaidEvent;

    public AdSize Size => size;

    public AdPosition Position => position;

    public void LoadAd(AdRequest request) => Load(request.Targeting);

    protected override void ReportLoad(AdError? error)
    {
        if (error is not null)
        {
            OnAdFailedToLoad?.Invoke(error);
            return;
        }

        // Payment follows the loaded event and comes with each successful load, whereas a
        // full-screen ad reports it on opening.
        OnAdLoaded?.Invoke();
        OnPaidEvent?.Invoke(AdPayment.Nothing);
    }

    protected override void ReportOpened() => OnAdOpening?.Invoke();

    protected override void ReportClosed() => OnAdClosed?.Invoke();
}
