using System.Globalization;
using Ferrowick.Figures;

// scripts/measure-speed.sh builds what is measured and provides the display.
if (args is not [var screenFile, var publishFolder, .. var wanted])
{
    Console.Error.WriteLine("Usage: Ferrowick.Figures SCREEN_FILE PUBLISH_FOLDER [window|frames|runs]...");
    return 2;
}

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
using var screen = new VirtualScreen(screenFile);
var table = new Table();
if (IsWanted("window"))
    new WindowFigures(screen, publishFolder).AddTo(table.Under("In a window"));

using var headless = new HeadlessFigures();
if (IsWanted("frames"))
    headless.AddFrames(table.Under("Frames, without a window"));
if (IsWanted("runs"))
    headless.AddRuns(table.Under("Runs, without a window"));
return table.HasMisses ? 1 : 0;

bool IsWanted(string section) => wanted.Length == 0 || wanted.Contains(section);
