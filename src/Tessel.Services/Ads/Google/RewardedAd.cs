namespace Tessel.Services.Ads.Google;

/// <summary>The first network's ad that the player chooses to watch for a reward.</summary>
public sealed class RewardedAd(string unitId) : LoadableAd(AdFormat.Rewarded, unitId)
{
    /// <summary>Raised with the reward's amount, before the closing.</summary>
    public event Action<double>? OnUserEarnedReward;

    protected override void ReportReward(double amount) => OnUserEarnedReward?.Invoke(amount);
}
