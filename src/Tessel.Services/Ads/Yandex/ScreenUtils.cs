using Tessel.Services.Support;

namespace Tessel.Services.Ads.Yandex;

/// <summary>Converts lengths on the screen.</summary>
public static class ScreenUtils
{
    /// <summary>A density-independent pixel is one unit of the screen that the test ads are drawn for.</summary>
    public static int ConvertPixelsToDp(int pixels)
    {
        var surface = Engine.Current.Host.SurfaceSize;
        var pixelsPerDp = Math.Min(surface.Width / Look.ScreenSize.X, surface.Height / Look.ScreenSize.Y);
        return pixelsPerDp > 0 ? (int)MathF.Round(pixels / pixelsPerDp) : 0;
    }
}
