using System.Threading;
using Ferrowick.Game.Configuration;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;

namespace Ferrowick.Game.Ads;

/// <summary>What both networks' controllers share: handing outcomes to the main thread, and retrying loads.</summary>
/// <remarks>A network may call back on any thread, so its callbacks only set the flags that each frame takes.</remarks>
public abstract class AdsControllerBase : Component, IAdsController
{
    private const float RetryDelaySeconds = 5;

    [Dependency] protected FerrowickConfig _config = null!;

    private bool rewardedAdShown;
    private bool rewardedAdFailed;
    private bool retryLoadingRewarded;
    private bool retryLoadingInterstitial;
    private Routine? _rewardedRetry;
    private Routine? _interstitialRetry;

    public event Action? OnUserEarnedRewardEvent;
    public event Action? OnUserFailedToEarnRewardEvent;

    /// <summary>A banner or an interstitial has loaded. Only the first network tells, and on any thread.</summary>
    public event Action? OnAdLoadedEvent;

    public abstract bool IsRewardedAdAvailable { get; }

    public abstract void RequestBannerAd();

    public abstract void RemoveBannerAd();

    public abstract void RefreshBanner();

    public abstract void RequestAndLoadInterstitialAd();

    public abstract void ShowInterstitialAd();

    public abstract void RequestAndLoadRewardedAd();

    public abstract void ShowRewardedAd();

    protected void RaiseAdLoaded() => OnAdLoadedEvent?.Invoke();

    protected void NoteRewardEarned() => Volatile.Write(ref rewardedAdShown, true);

    /// <summary>The rewarded ad was closed, with or without a reward, or could not be shown.</summary>
    protected void NoteRewardedAdEnded() => Volatile.Write(ref rewardedAdFailed, true);

    protected void NoteRewardedAdLoadFailed() => Volatile.Write(ref retryLoadingRewarded, true);

    protected void NoteInterstitialLoadFailed() => Volatile.Write(ref retryLoadingInterstitial, true);

    protected sealed override void Update()
    {
        // The reward comes first: the closing that follows it then finds no handler left.
        if (Take(ref rewardedAdShown))
            EndRewardedAd(OnUserEarnedRewardEvent);
        if (Take(ref rewardedAdFailed))
            EndRewardedAd(OnUserFailedToEarnRewardEvent);
        if (Take(ref retryLoadingRewarded))
            Restart(ref _rewardedRetry, RetryLoadringRewardedAd(RetryDelaySeconds));
        if (Take(ref retryLoadingInterstitial))
            Restart(ref _interstitialRetry, RetryLoadringInterstitial(RetryDelaySeconds));
    }

    private static bool Take(ref bool flag) => Interlocked.Exchange(ref flag, false);

    private void EndRewardedAd(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        finally
        {
            OnUserEarnedRewardEvent = null;
            OnUserFailedToEarnRewardEvent = null;
            RequestAndLoadRewardedAd();
        }
    }

    // Without stopping the earlier wait, each run started during an outage would add a chain of retries of its own.
    private void Restart(ref Routine? retry, IEnumerator<Wait> steps)
    {
        retry?.Stop();
        retry = StartRoutine(steps);
    }

    private IEnumerator<Wait> RetryLoadringRewardedAd(float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        RequestAndLoadRewardedAd();
    }

    private IEnumerator<Wait> RetryLoadringInterstitial(float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        RequestAndLoadInterstitialAd();
    }
}
