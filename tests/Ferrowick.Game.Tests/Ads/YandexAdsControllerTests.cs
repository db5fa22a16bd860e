/*
 * Runs the shared contract on the Yandex controller and adds its own banner, targeting and logging
 * behaviour.
 */
using Ferrowick.Game.Ads;

namespace Ferrowick.Game.Tests.Ads;

public sealed class YandexAdsControllerTests : AdsControllerContract<YandexAdsController>
{
    [Fact]
    public void TheBannerLoadsAtOnceForAnAgeRestrictedUserAndNothingIsLogged()
    {
        Rig.Engine.Resize(1080, 1920);
        Ads.RequestBannerAd();
        Rig.LoadRewardedAd();

        Assert.True(Rig.Screen.IsShowingBanner);
        // The width is in density-independent units: 1080 pixels count as 540 here.
        Assert.Equal(540, Ads.GetScreenWidthDp());
        Assert.All(Rig.Orders, order => Assert.True(order.Targeting.IsAgeRestricted));
        Assert.Empty(Rig.Logged);
    }
}
