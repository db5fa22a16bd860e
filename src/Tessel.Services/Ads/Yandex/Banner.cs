/*
 * Keeps its size and position just to report them, and loads with the request's targeting alone.
 */
namespace Tessel.Services.Ads.Yandex;

/// <summary>The second network's banner.</summary>
public sealed class Banner(string unitId, AdSize size, AdPosition position) : BannerAd(unitId)
{
    public AdSize Size => size;

    public AdPosition Position => position;

    public void LoadAd(AdRequest request) => Load(request.Targeting);
}
