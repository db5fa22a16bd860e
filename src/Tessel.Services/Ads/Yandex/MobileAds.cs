namespace Tessel.Services.Ads.Yandex;

/// <summary>The way into the second network's stand-in, which serves nothing but test ads.</summary>
public static class MobileAds
{
    internal static bool IsAgeRestrictedUser => Engine.GetSystem<Audience>().IsAgeRestricted;

    /// <summary>Holds for every request that is built afterwards.</summary>
    public static void SetAgeRestrictedUser(bool isRestricted) =>
        Engine.GetSystem<Audience>().IsAgeRestricted = isRestricted;

    private sealed class Audience : EngineSystem
    {
        public bool IsAgeRestricted { get; set; }
    }
}
