/*
 * Drives the test ads that take the place of real ones, on an engine whose clock moves only when a
 * test runs it. Ads report through events, which `LoadRewardedAd` turns into lines in `_reports`,
 * so a test can check both what happened and in which order. What the player would see is read
 * from the labels in the scene or from single pixels.
 */
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Services.Ads;
using Tessel.Services.Ads.Google;
using Tessel.Testing;
using Tessel.Text;

namespace Tessel.Tests.Services;

public sealed class TestAdTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _reports = [];

    private static IEnumerable<string> ShownTexts => Scene.FindAll<Label>().Select(label => label.Text);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ALoadEndsLaterAndIsReportedFromAnotherThread()
    {
        var ad = new RewardedAd("unit");
        Thread? reporter = null;
        ad.OnAdLoaded += () => reporter = Thread.CurrentThread;
        ad.LoadAd(new AdRequest.Builder().Build());
        // Loading takes between 0.4 and 0.6 seconds: not done at the first check, done at the
        // second.
        _engine.RunFor(0.4);
        Assert.False(ad.IsLoaded());

        _engine.RunFor(0.2);
        Assert.True(ad.IsLoaded());
        Assert.NotNull(reporter);
        // Handlers run off the engine's thread, as game code has to expect of an ad library.
        Assert.NotSame(Thread.CurrentThread, reporter);
    }

    [Fact]
    public void AFullScreenAdTakesAllInputAndStopsGameTimeUntilItIsClosed()
    {
        // The field has a high sorting order and the focus, so it would get the typing if the ad
        // did not take all input.
        var field = _engine.AddCanvas(sortingOrder: 200).AddTextField("Name", 20, Tessel.Graphics.Color.White);
        var watcher = _engine.Add<KeyWatcher>();
        var ad = LoadRewardedAd();
        // A scale other than the usual 1 shows that closing restores the earlier value and does
        // not just reset it.
        Time.Scale = 2;
        field.Focus();
        ad.Show();
        var stoppedAt = Time.GameSeconds;

        _engine.Type("abc");
        _engine.PressKey(Key.Enter);
        Assert.False(_engine.CanReach(field));
        Assert.Contains("Test ad", ShownTexts);
        _engine.RunFor(1);
        Assert.Equal(stoppedAt, Time.GameSeconds);

        _engine.PressKey(Key.Escape);
        _engine.Step();
        Assert.Equal(["closed"], _reports);
        Assert.Equal(("", false, 2f), (field.Text, watcher.HasSeenKey, Time.Scale));
        Assert.True(_engine.CanReach(field));
    }

    [Fact]
    public void TheRewardIsCountedDownInTimeWatchedAndReportedBeforeTheClosing()
    {
        StandIns.Current.Translate = key => key == "test_ad_reward_in" ? "Noch {0}" : key;
        LoadRewardedAd().Show();
        _engine.Minimize();
        // Minimised time does not count as watched. After 2.5 seconds on the screen the label
        // still says 3, and another 2.5 earn the reward; with these 60 seconds counted, it would
        // have been earned already.
        _engine.Skip(60);
        _engine.Restore();
        _engine.RunFor(2.5);
        Assert.Contains("Noch 3", ShownTexts);

        _engine.RunFor(2.5);
        Assert.Contains("Reward earned!", ShownTexts);
        _engine.Click(Scene.Find("Close")!.Transform);
        Assert.Equal(["reward", "closed"], _reports);
    }

    [Fact]
    public void AnAdIsGoodForOneShowAndDoesNotCoverAnother()
    {
        // Both are loaded before either is shown, so the second is refused for the ad on the
        // screen and not for being unloaded.
        var (first, second) = (LoadRewardedAd(), LoadRewardedAd());
        first.Show();
        second.Show();
        _engine.Click(Scene.Find("Cross")!.Transform);
        // Showing used the ad up, so it reports that it is not loaded.
        first.Show();
        _engine.Step();

        Assert.Equal(["Another ad is on the screen.", "closed", "The ad is not loaded."], _reports);
        Assert.False(AdPresenter.Current.IsShowingFullScreenAd);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheBannerTakesTheBottomStripAndOutlivesScenes()
    {
        Scene.Register("Next", () => { });
        new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom).LoadAd(new AdRequest.Builder().Build());
        _engine.RunFor(0.6);
        _engine.LoadScene("Next");

        Assert.Equal(_engine.Engine.Background, _engine.PixelAt(0, 903));
        // The strip starts exactly at row 904 and reaches the last pixel, (539, 959), which makes
        // it 56 rows high over the full width.
        Assert.NotEqual(_engine.Engine.Background, _engine.PixelAt(0, 904));
        Assert.Equal(_engine.PixelAt(0, 904), _engine.PixelAt(539, 959));
    }

    private RewardedAd LoadRewardedAd()
    {
        var ad = new RewardedAd("unit");
        ad.OnUserEarnedReward += _ => _reports.Add("reward");
        ad.OnAdClosed += () => _reports.Add("closed");
        ad.OnAdFailedToShow += error => _reports.Add(error.Message);
        ad.LoadAd(new AdRequest.Builder().Build());
        // `Show` on an ad that is still loading would only report a failure.
        _engine.RunUntil(ad.IsLoaded);
        return ad;
    }

    private sealed class KeyWatcher : Component
    {
        public bool HasSeenKey { get; private set; }

        /// <summary>
        /// The `|=` keeps a key seen in any one frame, so the test can ask once at the end.
        /// </summary>
        protected override void Update() =>
            HasSeenKey |= Enum.GetValues<Key>().Any(key => Keys.WasPressed(key) || Keys.IsHeld(key));
    }
}
