namespace Tessel.Services.Ads.Google;

/// <summary>The sizes of a banner.</summary>
public enum AdSize
{
    /// <summary>As wide as the screen.</summary>
    SmartBanner,
}

/// <summary>The places of a banner.</summary>
public enum AdPosition
{
    Bottom,
}

/// <summary>Whether the application can be seen.</summary>
public enum AppState
{
    Background,
    Foreground,
}

/// <summary>The ways in which the screen can be held.</summary>
public enum AdOrientation
{
    Portrait,
}

/// <summary>Whether the application is made for children.</summary>
public enum TagForChildDirectedTreatment
{
    Unspecified,
    False,
    True,
}
