using SkiaSharp;

namespace Tessel.Sdl;

/// <summary>What the application tells <see cref="SdlHost"/> about itself.</summary>
/// <param name="Title">The window's title.</param>
/// <param name="DesignSize">The window's size at normal pixel density; its proportions are always kept.</param>
/// <param name="DataFolder">The folder for files that outlive the process.</param>
public sealed record SdlHostSettings(string Title, SKSizeI DesignSize, string DataFolder)
{
    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Whether all the application talks to is on this machine, and so is always reachable.</summary>
    public bool UsesOnlyLoopback { get; init; }
}
