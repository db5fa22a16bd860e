using Ferrowick.Game.Configuration;
using Tessel.Services;
using Tessel.Services.Store;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Startup;

/// <summary>Sets up the stand-ins for the ad networks, the store and the remote configuration.</summary>
public static class StandInServices
{
    /// <summary>The remote flag that chooses the second ad network.</summary>
    public const string UseYandexKey = "UseYandex";

    /// <summary>Needs a running engine; call it before any service is used. The container may be empty.</summary>
    /// <exception cref="ContentException">The store's catalogue is missing or broken.</exception>
    public static void Install(FerrowickConfig config)
    {
        var standIns = StandIns.Current;
        standIns.Ads = config.TestAds;
        standIns.Store = config.TestStore;
        standIns.RemoteConfig = config.TestRemoteConfig with
        {
            Values = new Dictionary<string, bool> { [UseYandexKey] = config.UseYandex },
        };
        standIns.Catalogue = ContentFile.Read(ProductCatalogue.DefaultPath, ProductCatalogue.Parse);
        standIns.Translate = key => ContainerHolder.Container.Resolve<ILocalization>()?.Get(key);
    }
}
