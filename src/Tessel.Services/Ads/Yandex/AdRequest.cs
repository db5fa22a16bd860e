namespace Tessel.Services.Ads.Yandex;

/// <summary>The wishes that go with one load.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    internal AdTargeting Targeting { get; } = new([], MobileAds.IsAgeRestrictedUser);

    /// <summary>Puts a request together.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
