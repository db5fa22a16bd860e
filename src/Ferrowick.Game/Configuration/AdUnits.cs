namespace Ferrowick.Game.Configuration;

/// <summary>The ids under which the first network knows the game's ads, and the developer's device.</summary>
public sealed record GoogleAdUnits
{
    public string Banner { get; init; } = "ferrowick-test/1";
    public string Interstitial { get; init; } = "ferrowick-test/2";
    public string Rewarded { get; init; } = "ferrowick-test/3";
    public string RewardedInterstitial { get; init; } = "ferrowick-test/4";
    public string AppOpen { get; init; } = "ferrowick-test/5";
    public string TestDeviceId { get; init; } = "00000000000000000000000000000000";
}

/// <summary>The ids under which the second network knows the game's ads.</summary>
public sealed record YandexAdUnits
{
    public string Banner { get; init; } = "ferrowick-1";
    public string Interstitial { get; init; } = "ferrowick-2";
    public string Rewarded { get; init; } = "ferrowick-3";
}
