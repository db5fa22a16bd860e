namespace Tessel.Services.Ads.Yandex;

/// <summary>The places of a banner.</summary>
public enum AdPosition
{
    BottomCenter,
}
