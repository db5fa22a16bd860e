namespace Tessel.Services.Store;

/// <summary>The state of a subscription. In the test store it renews for ever and has no free trial.</summary>
public sealed record SubscriptionDetails(string ProductId, DateTime PurchaseDateUtc, DateTime NextBillingDateUtc)
{
    public bool IsSubscribed { get; init; }

    public bool IsExpired { get; init; }

    public bool IsCancelled { get; init; }

    public bool IsFreeTrial { get; init; }

    public bool IsAutoRenewing { get; init; }

    public TimeSpan RemainingTime { get; init; }

    public bool IsInIntroductoryPeriod { get; init; }

    public string? IntroductoryPriceText { get; init; }

    public TimeSpan IntroductoryPeriod { get; init; }

    public int IntroductoryCycles { get; init; }

    /// <summary>The details as of now; null for a product that was never bought.</summary>
    public static SubscriptionDetails? Read(StoreProduct product, string? introductoryPriceText)
    {
        if (Ledger.Current.Find(product.Id) is not { } sale
            || StandIns.Current.Catalogue.Find(product.Identity) is not { } item)
            return null;

        var period = TimeSpan.FromDays(Math.Max(1, item.PeriodDays));
        var endedPeriods = Math.Max(0, (int)((Time.UtcNow - sale.TimeUtc) / period));
        var nextBillingUtc = sale.TimeUtc + period * (endedPeriods + 1);
        var introductoryCycles = introductoryPriceText is null ? 0 : 1;
        return new SubscriptionDetails(product.Id, sale.TimeUtc, nextBillingUtc)
        {
            IsSubscribed = true,
            IsAutoRenewing = true,
            RemainingTime = nextBillingUtc - Time.UtcNow,
            IsInIntroductoryPeriod = endedPeriods < introductoryCycles,
            IntroductoryPriceText = introductoryPriceText,
            IntroductoryPeriod = period * introductoryCycles,
            IntroductoryCycles = introductoryCycles,
        };
    }
}
