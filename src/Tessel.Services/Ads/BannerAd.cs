using Tessel.Services.Ads.Views;

namespace Tessel.Services.Ads;

/// <summary>A banner in the strip at the bottom. It appears with its first ad, and a tap opens that ad.</summary>
public abstract class BannerAd(string unitId) : Ad(AdFormat.Banner, unitId)
{
    private BannerStrip? _strip;

    public override void Destroy()
    {
        base.Destroy();
        _strip?.SceneObject.Destroy();
        _strip = null;
    }

    protected sealed override void TakeLoadedAd() => _strip ??= BannerStrip.Create(Open);

    private void Open()
    {
        if (AdPresenter.Current.Show(Format, _ => ReportClosed()) is null)
            ReportOpened();
    }
}
