namespace Ferrowick.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions(string DataFolder, bool IsDevelopmentBuild);
