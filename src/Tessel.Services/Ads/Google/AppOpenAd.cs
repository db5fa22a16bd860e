namespace Tessel.Services.Ads.Google;

/// <summary>The first network's ad for the moment when the player comes back to the application.</summary>
public sealed class AppOpenAd : DeliveredAd
{
    private AppOpenAd(string unitId, AdOrientation orientation) : base(AdFormat.AppOpen, unitId) =>
        Orientation = orientation;

    public AdOrientation Orientation { get; }

    public static void LoadAd(
        string unitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> onEnded) =>
        Deliver(new AppOpenAd(unitId, orientation), request, onEnded);
}
