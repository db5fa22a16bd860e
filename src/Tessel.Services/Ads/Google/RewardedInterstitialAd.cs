namespace Tessel.Services.Ads.Google;

/// <summary>The first network's ad for a break in the game that also gives a reward.</summary>
public sealed class RewardedInterstitialAd : DeliveredAd
{
    private Action<double>? _onReward;

    private RewardedInterstitialAd(string unitId) : base(AdFormat.RewardedInterstitial, unitId) { }

    public static void LoadAd(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> onEnded) =>
        Deliver(new RewardedInterstitialAd(unitId), request, onEnded);

    /// <summary>Shows the ad; <paramref name="onReward"/> gets the amount if the player earns it.</summary>
    public void Show(Action<double> onReward)
    {
        _onReward = onReward;
        Show();
    }

    protected override void ReportReward(double amount) => _onReward?.Invoke(amount);
}
