using System.Numerics;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>The settings of a canvas that is built by code.</summary>
public sealed record CanvasSetup
{
    public int SortOrder { get; init; } = 100;

    /// <summary>Whether the canvas scales with the screen, and by which rule it is matched to it.</summary>
    public CanvasScaling ScaleMode { get; init; } = CanvasScaling.Match;

    public Vector2 ReferenceResolution { get; init; } = new(1920, 1080);

    /// <summary>For <see cref="CanvasScaling.Match"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; } = 1;
}
