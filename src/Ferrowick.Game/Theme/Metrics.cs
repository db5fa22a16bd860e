namespace Ferrowick.Game.Theme;

/// <summary>The lengths that all screens share, in canvas units.</summary>
public static class Metrics
{
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;

    /// <summary>The strip at the bottom that belongs to the banner ad.</summary>
    public const float BannerHeight = 56;

    /// <summary>The strip just above the banner in which the connection status appears.</summary>
    public const float StatusHeight = 24;

    /// <summary>The strip at the top that holds a title bar or the top panel.</summary>
    public const float HeaderHeight = 84;

    /// <summary>Between a screen's content and its sides.</summary>
    public const float Margin = 20;

    public const float IconButtonSide = 54;
    public const float PanelRadius = 14;
    public const float ControlRadius = 12;
    public const float SlotRadius = 8;
}
