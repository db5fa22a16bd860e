/*
 * Turns the command line into measurements and the judgement on them into an exit code. The window
 * sections share one display and the headless ones share one object, but all add to a single
 * table. That table remembers any missed limit: 0 means none was missed, 1 that one was, and 2
 * that the arguments were refused.
 */
using System.Globalization;
using Ferrowick.Figures;

// scripts/measure-speed.sh builds what is measured and provides the display.
if (args is not [var screenFile, var publishFolder, .. var rest])
    return Usage();

string? beforeFolder = null;
if (rest is ["--before", var earlier, .. var afterOption])
    (beforeFolder, rest) = (earlier, afterOption);
string[] windowSections = ["starts", "idle", "drawing"];
// An unknown word is refused before anything is measured. So is "--before" without a folder, which
// the pattern above leaves in the list.
if (rest.Except([.. windowSections, "picture", "frames", "runs"]).Any())
    return Usage();

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var table = new Table(hasBefore: beforeFolder is not null);
if (windowSections.Any(IsWanted))
{
    using var screen = new VirtualScreen(screenFile);
    new WindowFigures(screen, publishFolder, beforeFolder).AddTo(table, IsWanted);
}

if (IsWanted("picture"))
    HeadlessFigures.AddSamePicture(table.Under("The same picture, without a window"));
if (IsWanted("frames") || IsWanted("runs"))
{
    using var headless = new HeadlessFigures();
    if (IsWanted("frames"))
        headless.AddFrames(table.Under("Frames, without a window"));
    if (IsWanted("runs"))
        headless.AddRuns(table.Under("Runs, without a window"));
}

return table.HasMisses ? 1 : 0;

bool IsWanted(string section) => rest.Length == 0 || rest.Contains(section);

static int Usage()
{
    Console.Error.WriteLine(
        "Usage: Ferrowick.Figures SCREEN_FILE PUBLISH_FOLDER [--before PUBLISH_FOLDER] [starts|idle|drawing|picture|frames|runs]...");
    return 2;
}
