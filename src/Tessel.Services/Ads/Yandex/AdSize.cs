namespace Tessel.Services.Ads.Yandex;

/// <summary>The room, in density-independent pixels, that a banner is offered. A test ad keeps to its strip.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize FlexibleSize(int width, int height) => new(width, height);
}
