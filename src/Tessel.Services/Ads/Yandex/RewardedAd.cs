namespace Tessel.Services.Ads.Yandex;

/// <summary>The second network's ad that the player chooses to watch for a reward.</summary>
public sealed class RewardedAd(string unitId) : FullScreenAd(AdFormat.Rewarded, unitId)
{
    public event Action<AdError>? OnRewardedAdFailedToLoad;
    public event Action<AdError>? OnRewardedAdFailedToShow;

    /// <summary>Raised with the reward's amount, before the dismissal.</summary>
    public event Action<double>? OnRewarded;

    public event Action? OnRewardedAdDismissed;

    public void LoadAd(AdRequest request) => Load(request.Targeting);

    protected override void ReportLoad(AdError? error)
    {
        if (error is not null)
            OnRewardedAdFailedToLoad?.Invoke(error);
    }

    protected override void ReportShowFailed(AdError error) => OnRewardedAdFailedToShow?.Invoke(error);

    protected override void ReportReward(double amount) => OnRewarded?.Invoke(amount);

    protected override void ReportClosed() => OnRewardedAdDismissed?.Invoke();
}
