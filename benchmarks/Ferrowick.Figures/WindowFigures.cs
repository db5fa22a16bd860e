using Ferrowick.Floor;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Theme;
using Tessel.Testing;

namespace Ferrowick.Figures;

/// <summary>The start, the memory and the idle menu of the real executable, for a returning player.</summary>
/// <param name="publishFolder">Where the game and the floor have been published.</param>
internal sealed class WindowFigures(VirtualScreen screen, string publishFolder)
{
    private const int Starts = 11;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(10);

    public void AddTo(Table table)
    {
        using var localData = ReturningPlayer();
        using var embeddedData = ReturningPlayer();
        Launch Floor() => new(screen, SlotPicture.SlotColor, Executable("Ferrowick.Floor"));
        Launch Local() => Game("--data-dir", localData.Path, "--local");
        Launch Embedded() => Game("--data-dir", embeddedData.Path);

        var starts = Sampling.Medians(Starts, () => Time(Floor()), () => Time(Local()), () => Time(Embedded()));
        table.AddRatio("Start to the drawn menu, --local", starts[1], starts[0], "ms", limit: 4);
        table.AddRatio("Start to the drawn menu, embedded server", starts[2], starts[0], "ms", limit: 6);

        var (floor, local, embedded) = (Idle(Floor()), Idle(Local()), Idle(Embedded()));
        table.AddRatio("Resident on the menu, --local", local.Megabytes, floor.Megabytes, "MB", limit: 2);
        table.AddRatio("Resident on the menu, embedded server", embedded.Megabytes, floor.Megabytes, "MB", limit: 3);
        table.Add("Idle menu, share of a core, --local", local.CorePercent, "%", limit: 2);
        table.Add("Idle menu, share of a core, embedded server", embedded.CorePercent, "%", limit: 2);
    }

    private static TempFolder ReturningPlayer()
    {
        var folder = new TempFolder();
        var preferences = $$"""{ "{{AgreementPopup.AGREED_KEY}}": 1 }""";
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), preferences);
        return folder;
    }

    private static double Time(Launch launch)
    {
        using (launch)
        {
            // Just after the menu has appeared, the game writes the profile that its next start goes by.
            Thread.Sleep(200);
            return launch.StartMilliseconds;
        }
    }

    private static (double CorePercent, double Megabytes) Idle(Launch launch)
    {
        using (launch)
        {
            Thread.Sleep(Settling);
            return (launch.MeasureCorePercent(Idling), launch.ResidentMegabytes);
        }
    }

    // Nothing before the menu has the colour of its play button.
    private Launch Game(params string[] options) => new(screen, Colors.Go, Executable("Ferrowick.Desktop"), options);

    private string Executable(string project) => Path.Combine(publishFolder, project, "release", project);
}
