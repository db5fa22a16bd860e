using Ferrowick.Game.Recipes;
using TesselDI;
using VarnokLib.TaskQueueLib;

namespace Ferrowick.Game.Startup;

/// <summary>Has the recipe database build its lists now, so that the first round does not wait for them.</summary>
public sealed class TaskInitGameObjects : Task
{
    // Being injected is what creates it.
    [Dependency] internal CraftRecipesDatabase _craftData = null!;

    public override void Run()
    {
        ContainerHolder.Container.BuildUp(this);
        Complete();
    }
}
