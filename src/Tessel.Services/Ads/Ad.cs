using Tessel.Services.Support;

namespace Tessel.Services.Ads;

/// <summary>What the ads of both networks share. A network's class turns the reports into its events.</summary>
public abstract class Ad(AdFormat format, string unitId)
{
    protected AdFormat Format => format;

    protected bool IsDestroyed { get; private set; }

    /// <summary>Gives the ad up: it reports nothing more. Doing so twice is harmless.</summary>
    public virtual void Destroy() => IsDestroyed = true;

    protected void Load(AdTargeting targeting)
    {
        if (IsDestroyed)
            return;

        AdPresenter.Current.Load(new AdOrder(format, unitId, targeting), error =>
        {
            if (IsDestroyed)
                return;

            if (error is null)
                TakeLoadedAd();
            Latency.OnAnotherThread(() => ReportLoad(error));
        });
    }

    /// <summary>Runs on the main thread when a load has succeeded, before it is reported.</summary>
    protected abstract void TakeLoadedAd();

    /// <summary>Runs on another thread when a load has ended; <paramref name="error"/> is null for a success.</summary>
    protected virtual void ReportLoad(AdError? error) { }

    /// <summary>The ad has come to cover the screen.</summary>
    protected virtual void ReportOpened() { }

    protected virtual void ReportClosed() { }
}
