namespace Tessel.Services.Ads.Google;

/// <summary>A full-screen ad of the first network: showing it counts as an impression and is paid for.</summary>
public abstract class PaidAd(AdFormat format, string unitId) : FullScreenAd(format, unitId)
{
    public event Action? OnAdDidRecordImpression;
    public event Action<AdPayment>? OnPaidEvent;

    protected override void ReportOpened()
    {
        OnAdDidRecordImpression?.Invoke();
        OnPaidEvent?.Invoke(AdPayment.Nothing);
    }
}
