using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Ferrowick.Figures;

/// <summary>The virtual display's mouse, moved from outside over a window as a player would move it.</summary>
internal static class DisplayPointer
{
    public static void Click(string windowName, Vector2 point) =>
        Run(["search", "--sync", "--name", $"^{windowName}$", .. MoveTo(point), "click", "1"]);

    /// <summary>Presses at the first point, moves through the others one frame apart, and lets go at the last.</summary>
    public static void Drag(string windowName, IReadOnlyList<Vector2> path, double stepSeconds)
    {
        List<string> steps = ["search", "--sync", "--name", $"^{windowName}$", .. MoveTo(path[0]), "mousedown", "1"];
        foreach (var point in path.Skip(1))
            steps.AddRange(["sleep", stepSeconds.ToString(CultureInfo.InvariantCulture), .. MoveTo(point)]);
        Run([.. steps, "mouseup", "1"]);
    }

    // After the search, %1 is the window that it found; the point is in its pixels.
    private static string[] MoveTo(Vector2 point) =>
        ["mousemove", "--window", "%1", $"{(int)point.X}", $"{(int)point.Y}"];

    private static void Run(string[] arguments)
    {
        using var xdotool = Process.Start("xdotool", arguments);
        xdotool.WaitForExit();
        if (xdotool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} has failed.");
    }
}
