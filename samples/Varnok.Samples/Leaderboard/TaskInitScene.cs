/*
 * Takes the Gui from the container and opens the leaderboard as a dialog, then completes, or fails
 * the task if Show returns null.
 */
using TesselDI;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;

namespace VarnokLib.Leaderboard;

/// <summary>Shows the sample's leaderboard screen.</summary>
public sealed class TaskInitScene : Task
{
    public const string ScreenTemplate = "ExampleLeaderboardScreen";

    [Dependency] private Gui _gui = null!;

    public override void Run()
    {
        // Fills _gui, which is null until this call.
        ContainerHolder.Container.BuildUp(this);
        if (_gui.Show<LeaderboardScreen>(ScreenTemplate, GuiScreenType.Dialog) is null)
            Fail(new InvalidOperationException($"The screen {ScreenTemplate} cannot be shown."));
        else
            Complete();
    }
}
