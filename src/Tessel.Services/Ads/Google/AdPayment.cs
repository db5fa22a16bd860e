namespace Tessel.Services.Ads.Google;

/// <summary>What showing an ad has earned the publisher.</summary>
public sealed record AdPayment(string CurrencyCode, long Value)
{
    /// <summary>The worth of a test ad.</summary>
    internal static AdPayment Nothing { get; } = new("USD", 0);
}
