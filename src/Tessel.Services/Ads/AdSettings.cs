namespace Tessel.Services.Ads;

/// <summary>How the test ads of both networks behave.</summary>
public sealed record AdSettings
{
    /// <summary>How long a load takes to succeed or to fail.</summary>
    public double LoadSeconds { get; init; } = 0.5;

    /// <summary>How long a rewarded ad must be watched.</summary>
    public double RewardSeconds { get; init; } = 5;

    public double RewardAmount { get; init; } = 1;

    public bool FailsToLoad { get; init; }

    public bool FailsToShow { get; init; }
}
