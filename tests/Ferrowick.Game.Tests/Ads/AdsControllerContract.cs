/*
 * Runs one set of behaviour tests against whichever ads controller a derived class names as T. A
 * test sets how the test ads behave, asks the controller to load or show, moves the engine's time
 * forward and checks the orders and outcomes that the rig recorded. xUnit makes a new instance for
 * each test case, so each begins with a fresh rig and empty records.
 */
using Ferrowick.Game.Ads;
using Tessel;
using Tessel.Services.Ads;

namespace Ferrowick.Game.Tests.Ads;

/// <summary>What the game relies on, whichever network is in use. Each controller's tests inherit it.</summary>
public abstract class AdsControllerContract<T> : IDisposable where T : AdsControllerBase, new()
{
    private protected AdsRig<T> Rig { get; } = new();

    protected T Ads => Rig.Ads;

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(5.1, false, "earned")]
    [InlineData(4.5, false, "failed")]
    [InlineData(0.1, true, "failed")]
    public void AShowHasOneOutcomeForAllHandlersAndThenANewAdLoads(
        double watchedSeconds, bool failsToShow, string outcome)
    {
        Rig.LoadRewardedAd();
        Rig.Settings = new() { FailsToShow = failsToShow };
        Rig.Offer("first");
        Rig.Offer("second");
        Ads.ShowRewardedAd();
        Assert.False(Ads.IsRewardedAdAvailable);
        Rig.WatchAndClose(watchedSeconds);
        Assert.Equal([$"first {outcome}", $"second {outcome}"], Rig.Outcomes);

        // The handlers of the first show must be gone by now: one more show that earns (5.1
        // seconds) and one that fails (1 second) may add nothing to the outcomes.
        Rig.Outcomes.Clear();
        Rig.Settings = new();
        foreach (var seconds in (double[])[5.1, 1])
        {
            // No test code asks for this ad, so the wait succeeds only if the controller loads a
            // replacement by itself after a show.
            Rig.Engine.RunUntil(() => Ads.IsRewardedAdAvailable, withinSeconds: 1);
            Ads.ShowRewardedAd();
            Rig.WatchAndClose(seconds);
        }

        Assert.Empty(Rig.Outcomes);
    }

    [Fact]
    public void WithoutAnAdNothingHappensAndTheHandlersWaitForTheNextOutcome()
    {
        Rig.Offer("early");
        Ads.ShowRewardedAd();
        Ads.ShowInterstitialAd();
        Ads.RefreshBanner();
        Ads.RemoveBannerAd();
        Rig.AwaitLoads();
        Assert.Empty(Rig.Outcomes);
        Assert.Empty(Rig.Orders);

        // Here an ad is on its way but not loaded when the show is asked for. That counts as a
        // failure and reaches the handler added at the start, whereas the show without any request
        // left it waiting.
        Ads.RequestAndLoadRewardedAd();
        Ads.ShowRewardedAd();
        Rig.Engine.Step();
        Assert.Equal(["early failed"], Rig.Outcomes);
        Assert.False(Rig.Screen.IsShowingFullScreenAd);
    }

    [Fact]
    public void AHandlerThatThrowsRunsOnceAndDoesNotEndTheAds()
    {
        Rig.LoadRewardedAd();
        Rig.Offer("only");
        // Added after the recording handlers, so those have run when this one throws. The error
        // must end up with the engine, and a new ad must still load.
        Ads.OnUserEarnedRewardEvent += () => throw new InvalidOperationException("Broken screen.");
        Ads.ShowRewardedAd();
        Rig.WatchAndClose(5.1);
        Rig.AwaitLoads();

        Rig.Engine.ExpectError("Broken screen.");
        Assert.Equal(["only earned"], Rig.Outcomes);
        Assert.True(Ads.IsRewardedAdAvailable);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, 4)]
    [InlineData(AdFormat.Interstitial, 4)]
    [InlineData(AdFormat.Banner, 1)]
    public void FailedLoadsExceptABannersAreRetriedAfterFiveSecondsOfGameTime(AdFormat format, int loads)
    {
        Rig.Settings = new() { FailsToLoad = true };
        if (format == AdFormat.Banner)
            Ads.RequestBannerAd();
        // Requesting a banner may itself place an order, as the Yandex controller does, so only
        // orders from the load under test are counted.
        Rig.Orders.Clear();
        Action load = format switch
        {
            AdFormat.Rewarded => Ads.RequestAndLoadRewardedAd,
            AdFormat.Interstitial => Ads.RequestAndLoadInterstitialAd,
            _ => Ads.RefreshBanner,
        };
        load();

        // Retries run on game time: at scale 0, ten seconds bring none. The 17 seconds that follow
        // have room for three waits of five seconds plus loading, so the first order and three
        // retries make 4. A banner stays at its 1 order.
        Time.Scale = 0;
        Rig.Engine.RunFor(10);
        Assert.Single(Rig.Orders);
        Time.Scale = 1;
        Rig.Engine.RunFor(17);
        Assert.Equal(Enumerable.Repeat(format, loads), Rig.Orders.Select(order => order.Format));
    }

    [Fact]
    public void RequestsDuringAnOutageDoNotMultiplyTheRetries()
    {
        Rig.Settings = new() { FailsToLoad = true };
        for (var run = 0; run < 3; run++)
        {
            Ads.RequestAndLoadInterstitialAd();
            Rig.Engine.RunFor(1.5);
        }

        // The last request was 1.5 seconds ago, so a single chain of retries fires twice in these
        // 11 seconds. Three chains, one for each request, would give about six orders.
        Rig.Orders.Clear();
        Rig.Engine.RunFor(11);
        Assert.Equal(2, Rig.Orders.Count);
    }

    [Fact]
    public void AnInterstitialIsShownOnceAndOnlyWhenTheLatestHasLoaded()
    {
        Ads.RequestAndLoadInterstitialAd();
        Rig.AwaitLoads();
        // This request gives up the ad that has already loaded, so the show right after it has
        // nothing to present until the new one arrives.
        Ads.RequestAndLoadInterstitialAd();
        Ads.ShowInterstitialAd();
        Assert.False(Rig.Screen.IsShowingFullScreenAd);

        Rig.AwaitLoads();
        Ads.ShowInterstitialAd();
        Assert.True(Rig.Screen.IsShowingFullScreenAd);
        Rig.WatchAndClose(0.1);
        Rig.AwaitLoads();
        Ads.ShowInterstitialAd();
        Assert.False(Rig.Screen.IsShowingFullScreenAd);
        // Two requests made two orders: unlike a rewarded ad, a shown interstitial isn't replaced
        // until someone asks.
        Assert.Equal(2, Rig.Orders.Count);
    }

    [Fact]
    public void ARemovedBannerStaysAwayEvenIfAnAdWasOnItsWay()
    {
        Ads.RequestBannerAd();
        Ads.RefreshBanner();
        Rig.AwaitLoads();
        Assert.True(Rig.Screen.IsShowingBanner);

        // The refresh leaves a load under way when the banner is removed. Its late arrival must
        // not bring the banner back, and a second removal or a refresh without a banner must do
        // nothing.
        Ads.RefreshBanner();
        Ads.RemoveBannerAd();
        Ads.RemoveBannerAd();
        Ads.RefreshBanner();
        Rig.AwaitLoads();
        Assert.False(Rig.Screen.IsShowingBanner);
    }
}
