/*
 * Runs the shared contract on the AdMob controller and adds what is checked for it alone: banners
 * that stay empty until refreshed, rewarded interstitials and app-open ads.
 */
using Ferrowick.Game.Ads;

namespace Ferrowick.Game.Tests.Ads;

public sealed class GoogleAdMobControllerTests : AdsControllerContract<GoogleAdMobController>
{
    [Fact]
    public void ANewBannerReplacesTheOldAndIsEmptyUntilItIsRefreshed()
    {
        var loads = 0;
        Ads.OnAdLoadedEvent += () => loads++;
        Ads.RequestBannerAd();
        Ads.RefreshBanner();
        Rig.AwaitLoads();
        Ads.RequestBannerAd();
        Rig.AwaitLoads();

        Assert.False(Rig.Screen.IsShowingBanner);
        // Two banners were requested but only the first was refreshed, so there is one load and
        // one order, and the second banner shows nothing.
        Assert.Equal(1, loads);
        Assert.Equal(["tessel-admob-sample"], Assert.Single(Rig.Orders).Targeting.Keywords);
    }

    [Theory]
    [InlineData(5.1, new[] { 2 })]
    [InlineData(1, new int[0])]
    public void ARewardedInterstitialGivesTheWholePartOfItsRewardAndIsDropped(double seconds, int[] rewards)
    {
        var given = new List<int>();
        // The fraction is cut off, not rounded: 2.9 gives 2. Closing after 1 second is too early,
        // so the callback isn't called and the list stays empty.
        Rig.Settings = new() { RewardAmount = 2.9 };
        Ads.RequestAndLoadRewardedInterstitialAd();
        Rig.Engine.RunUntil(() => Ads.IsRewardedInterstitialAdAvailable);
        Ads.ShowRewardedInterstitialAd(given.Add);
        Rig.WatchAndClose(seconds);

        Assert.Equal(rewards, given);
        Assert.False(Ads.IsRewardedInterstitialAdAvailable);
    }

    [Theory]
    [InlineData(false, 0.1, false)]
    [InlineData(true, 3.9, true)]
    [InlineData(true, 4.1, false)]
    public void ComingBackShowsAnAppOpenAdThatIsUnderFourHoursOld(bool isHeld, double hours, bool isShown)
    {
        if (isHeld)
            Ads.RequestAndLoadAppOpenAd();
        Rig.AwaitLoads();
        Rig.Engine.Minimize();
        // Time passes while the game is minimized, so the ad's age is measured across the pause:
        // 3.9 hours is 14,040 seconds and still shown, 4.1 hours is too old.
        Rig.Engine.Skip(hours * 3600);
        Rig.Engine.Restore();
        Rig.Engine.Step();

        Assert.Contains("App State is Foreground", Rig.Logged);
        Assert.Equal(isShown, Rig.Screen.IsShowingFullScreenAd);
        Rig.WatchAndClose(0.1);
        // Holds in all three cases: never loaded, used up by being shown, or expired.
        Assert.False(Ads.IsAppOpenAdAvailable);
    }
}
