/*
 * Replaces the global container and registers the shop example's services in the new one, then
 * completes within the same call.
 */
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.Localization;
using VarnokLib.SharedLogicClient;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace VarnokLib.PremiumShop;

/// <summary>Gives the shop example a container of its own.</summary>
public sealed class TaskInitDependencyInjection : Task
{
    public override void Run()
    {
        var container = SampleSetup.ReplaceContainer();
        // The last registration is a factory: it looks the definitions up when it is run, not
        // here, and gives null if the definitions container or anything on the way to them is
        // missing.
        container
            .RegisterTesselSingleton<Gui>(persistent: true)
            .RegisterTesselSingleton<UpdateProvider>(persistent: true)
            .RegisterTesselSingleton<CommandProcessor>(persistent: true)
            .RegisterTesselSingleton<SpritesDatabase>(persistent: true)
            .RegisterCustom(() => SampleContent.Current.Texts)
            .RegisterSingleton<ILocalization, LocalizationData>()
            .RegisterTesselSingleton<Purchaser>(persistent: true)
            .RegisterTesselSingleton<PremiumShopDefinitionsContainer>(persistent: true)
            .RegisterCustom(() =>
                container.Resolve<PremiumShopDefinitionsContainer>()?.SharedLogicDefs?.PremiumShopDefs);
        Complete();
    }
}
