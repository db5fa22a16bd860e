using Ferrowick.Game.Configuration;
using Ferrowick.Game.Startup;
using Tessel.Platform;
using Tessel.Services;
using Tessel.Services.RemoteConfiguration;
using Tessel.Services.Store;
using Tessel.Testing;
using VarnokLib.ClientConfig;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Ads;

public sealed class StandInServicesTests
{
    [FreshFact]
    public void TheConfigurationTheTextsAndTheShopsItemsReachTheStandIns()
    {
        using var stage = new ScreenStage("de-DE");
        var config = Config.FromFiles<FerrowickConfig>(Path.Combine(Application.ContentFolder, "config.json"));
        config.MergeWith("""
            { "UseYandex": true, "TestAds": { "FailsToShow": true }, "TestStore": { "PurchaseFailure": "Unknown" } }
            """);
        StandInServices.Install((FerrowickConfig)config.Copy());
        // Activation is passed as the fetch's callback, and the engine takes a step before the
        // values are read.
        RemoteConfig.Current.Fetch(TimeSpan.Zero, RemoteConfig.Current.Activate);
        stage.Engine.Step();

        var standIns = StandIns.Current;
        Assert.True(RemoteConfig.Current.GetBool("UseYandex"));
        Assert.Equal(new() { FailsToShow = true }, standIns.Ads);
        Assert.Equal(PurchaseFailure.Unknown, standIns.Store.PurchaseFailure);
        Assert.Equal("Abbrechen", standIns.Translate("common_cancel"));
        Assert.All(
            GameContent.Load(Application.ContentFolder).Definitions.PremiumShopItemDefs,
            item => Assert.Contains(standIns.Catalogue.Products, product => product.Id == item.SkuId));
    }
}
