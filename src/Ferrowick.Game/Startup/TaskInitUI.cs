/*
 * Puts the background, the main menu and the top panel on screen as the queue's last step, without
 * waiting for any input.
 */
using Ferrowick.Game.Menu;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Widgets;
using TesselDI;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;

namespace Ferrowick.Game.Startup;

/// <summary>Shows the first screens.</summary>
public sealed class TaskInitUI : Task
{
    // Being injected is what creates it.
    [Dependency] internal UIPrefabsHolder _uiPrefabsHolder = null!;

    [Dependency] private Gui _gui = null!;

    public override void Run()
    {
        // Has to come first, since _gui is null until the container fills it.
        ContainerHolder.Container.BuildUp(this);
        _gui.Show<Background>(GuiScreenType.Background);
        _gui.Show<MainMenuScreen>();
        _gui.Show<TopPanel>(GuiScreenType.Overlay);
        Complete();
    }
}
