using System.Globalization;
using Ferrowick.Figures;

// scripts/measure-speed.sh builds what is measured and provides the display.
if (args is not [var screenFile, var artifactsFolder, .. var wanted])
{
    Console.Error.WriteLine("Usage: Ferrowick.Figures SCREEN_FILE ARTIFACTS_FOLDER [published|built|frames|runs]...");
    return 2;
}

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
using var screen = new VirtualScreen(screenFile);
var table = new Table();
if (IsWanted("published"))
    new WindowFigures(screen, Path.Combine(artifactsFolder, "publish")).AddTo(table.Under("The published game"));
if (IsWanted("built"))
    new WindowFigures(screen, Path.Combine(artifactsFolder, "bin")).AddTo(table.Under("The game as built"));

using var headless = new HeadlessFigures();
if (IsWanted("frames"))
    headless.AddFrames(table.Under("Frames, without a window"));
if (IsWanted("runs"))
    headless.AddRuns(table.Under("Runs, without a window"));
return table.HasMisses ? 1 : 0;

bool IsWanted(string section) => wanted.Length == 0 || wanted.Contains(section);
