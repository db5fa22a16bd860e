using Tessel.Hosting;
using Tessel.Platform;

namespace Tessel.Services.Store;

/// <summary>The names by which receipts and catalogues tell the stores apart.</summary>
public static class StoreNames
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
    public const string MacAppStore = "MacAppStore";

    /// <summary>The store whose ids and form of receipt the stand-in uses on this platform.</summary>
    public static string Current => Application.Platform switch
    {
        PlatformKind.IPhone => AppleAppStore,
        PlatformKind.MacOS => MacAppStore,
        _ => GooglePlay,
    };
}
