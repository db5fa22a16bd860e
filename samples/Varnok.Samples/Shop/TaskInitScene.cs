/*
 * Registers the shop rules once the container has supplied the screen manager and the definitions,
 * and fails the task when either is missing.
 */
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;

namespace VarnokLib.PremiumShop;

/// <summary>Builds the rules that grant the shop example's purchases, over an empty profile.</summary>
public sealed class TaskInitScene : Task
{
    [Dependency] private Gui? _gui = null;
    [Dependency] private PremiumShopDefinitionsContainer? _premiumShopDefinitionsContainer = null;

    public override void Run()
    {
        // Fills the Dependency fields, which are null until now, so it has to precede the check.
        ContainerHolder.Container.BuildUp(this);
        if (_gui is null || _premiumShopDefinitionsContainer?.SharedLogicDefs is not { } definitions)
        {
            Fail(new InvalidOperationException("The scene lacks its screen manager or its shop definitions."));
            return;
        }

        SampleSetup.RegisterShopLogic(Guid.Empty, definitions);
        Complete();
    }
}
