using System.Numerics;

namespace VarnokLib.UI;

/// <summary>The settings of a canvas that is built by code.</summary>
public sealed record CanvasSetup
{
    public int SortOrder { get; init; } = 100;

    public CanvasScaleMode ScaleMode { get; init; } = CanvasScaleMode.WithScreen;

    public Vector2 ReferenceResolution { get; init; } = new(1920, 1080);

    public ScreenMatch ScreenMatchMode { get; init; } = ScreenMatch.WidthOrHeight;

    /// <summary>For <see cref="ScreenMatch.WidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; } = 1;
}
