using Varnok.Samples.Startup;

namespace Ferrowick.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Server">The address of the API to play against; null for the embedded server, or for none.</param>
/// <param name="IsLocal">Whether to play without any server.</param>
/// <param name="DataFolder">Null for the default one.</param>
/// <param name="ConfigFile">JSON to lay over the shipped configuration.</param>
/// <param name="Scene">What to start instead of the game, if anything.</param>
/// <param name="IsDevelopmentBuild">Whether the debug keys work and the log goes to the console too.</param>
internal sealed record DesktopOptions(
    Uri? Server, bool IsLocal, string? DataFolder, string? ConfigFile, SampleScene? Scene, bool IsDevelopmentBuild);
