/*
 * Puts one ads controller on a bare engine, so that tests can drive it by time and key presses and
 * read back what happened. Ad orders come in through the presenter's event and outcomes through
 * the handlers that Offer adds; both lists only grow until a test clears them.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Configuration;
using Tessel;
using Tessel.Hosting;
using Tessel.Services;
using Tessel.Services.Ads;
using Tessel.Testing;
using TesselDI;

namespace Ferrowick.Game.Tests.Ads;

/// <summary>A started controller over the test ads, with a record of what it asks for and reports.</summary>
internal sealed class AdsRig<T> : IDisposable where T : AdsControllerBase, new()
{
    public AdsRig()
    {
        Ads = Engine.Add<T>();
        // The controller is created by the engine, so its dependencies are filled in afterwards,
        // from a container of its own, and before the first step.
        new Container().RegisterInstance(new FerrowickConfig()).BuildUp(Ads);
        AdPresenter.Current.Ordered += Orders.Add;
        Engine.Step();
    }

    public TestEngine Engine { get; } = new();

    public T Ads { get; }

    public AdPresenter Screen => AdPresenter.Current;

    /// <summary>
    /// Replaces the settings as a whole: whatever a test leaves out returns to its default, and a
    /// plain new() undoes earlier failures.
    /// </summary>
    public AdSettings Settings { set => StandIns.Current.Ads = value; }

    public List<AdOrder> Orders { get; } = [];

    public List<string> Outcomes { get; } = [];

    public List<string> Logged => Engine.Messages(LogSeverity.Info);

    public void AwaitLoads() => Engine.RunFor(0.6);

    public void LoadRewardedAd()
    {
        Ads.RequestAndLoadRewardedAd();
        Engine.RunUntil(() => Ads.IsRewardedAdAvailable);
    }

    /// <summary>Adds both handlers, as a screen does before it shows the ad.</summary>
    public void Offer(string name)
    {
        Ads.OnUserEarnedRewardEvent += () => Outcomes.Add($"{name} earned");
        Ads.OnUserFailedToEarnRewardEvent += () => Outcomes.Add($"{name} failed");
    }

    public void WatchAndClose(double seconds)
    {
        Engine.RunFor(seconds);
        Engine.PressKey(Key.Escape);
    }

    public void Dispose() => Engine.Dispose();
}
