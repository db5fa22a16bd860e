/*
 * Buys one product from a routine that Start launches. The routine first fills a fresh container
 * and registers the shop rules. It then checks the purchaser each frame and makes the purchase
 * once that is initialized.
 */
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicClient;
using VarnokLib.UI;

namespace VarnokLib.PremiumShop;

/// <summary>Sets up the least that a purchase needs, and makes one as soon as the store is open.</summary>
public sealed class SuperSimpleInapp : Component
{
    public const string ProductId = "gempack_1";

    protected override void Start() => StartRoutine(BuyOnce());

    private static IEnumerator<Wait> BuyOnce()
    {
        // Comes first, because RegisterShopLogic writes to whichever container is the global one
        // at that moment.
        var container = SampleSetup.ReplaceContainer();
        container
            .RegisterTesselSingleton<Purchaser>(persistent: true)
            .RegisterCustom(() => SampleContent.Current.Texts)
            .RegisterSingleton<LocalizationData>()
            .RegisterCustom<ILocalization>(() => container.Resolve<LocalizationData>())
            .RegisterTesselSingleton<Gui>()
            .RegisterTesselSingleton<CommandProcessor>(persistent: true);
        SampleSetup.RegisterShopLogic(Guid.NewGuid(), new PremiumShopTestDefinitions());

        var purchaser = container.Resolve<Purchaser>()!;
        // Yields instead of blocking, so frames go on while the store opens.
        while (!purchaser.IsInitialized())
            yield return Wait.NextFrame;
        purchaser.BuyProductID(ProductId);
    }
}
