using Tessel.Services.Support;

namespace Tessel.Services.Ads;

/// <summary>An ad that covers the screen. Each load is good for one show.</summary>
public abstract class FullScreenAd(AdFormat format, string unitId) : Ad(format, unitId)
{
    private bool _holdsAd;

    public bool IsLoaded() => _holdsAd && !IsDestroyed;

    public void Show()
    {
        var error = IsLoaded() ? AdPresenter.Current.Show(Format, Finish) : new AdError("The ad is not loaded.");
        _holdsAd = false;
        if (error is null)
            ReportOpened();
        else if (!IsDestroyed)
            Latency.After(0, () => ReportShowFailed(error));
    }

    protected sealed override void TakeLoadedAd() => _holdsAd = true;

    protected virtual void ReportShowFailed(AdError error) { }

    protected virtual void ReportReward(double amount) { }

    // The reward waits for the closing, so that the game does not go on unseen behind the ad.
    private void Finish(bool isRewardEarned)
    {
        if (IsDestroyed)
            return;

        if (isRewardEarned)
            ReportReward(StandIns.Current.Ads.RewardAmount);
        ReportClosed();
    }
}
