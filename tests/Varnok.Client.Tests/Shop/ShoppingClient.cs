using Tessel;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using Varnok.Client.Tests.Commands;
using VarnokLib.Localization;
using VarnokLib.PremiumShop;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Shop;

/// <summary>One run of a client with a purchaser, bare message boxes and no translations.</summary>
internal sealed class ShoppingClient : IDisposable
{
    public const string NoAds = "no_ads_except_rewarded";

    /// <summary>Continues the local save, if there is one. The store begins to open in the first frame.</summary>
    public ShoppingClient(SyncMode mode = SyncMode.Local, string? folder = null, PlatformKind platform = default)
    {
        Game = new PlayingClient(mode, folder);
        Game.Begin(mode == SyncMode.Local ? PlayingClient.Saves.UserProfile : null);
        Engine.Host.Platform = platform;
        BoxView.RegisterTemplate(Purchaser.ProcessingPaymentPrefab);
        BoxView.RegisterTemplate(GenericMessageBoxDef.DefaultPrefabName);

        Purchaser = ContainerHolder.Container
            .RegisterSingleton<LocalizationData>()
            .RegisterCustom<ILocalization>(() => ContainerHolder.Container.Resolve<LocalizationData>())
            .RegisterTesselSingleton<Gui>()
            .RegisterTesselSingleton<Purchaser>()
            .Resolve<Purchaser>()!;
        Purchaser.OnPurchaseSuccessfull += id => Announced.Add(id);
    }

    public PlayingClient Game { get; }

    public TestEngine Engine => Game.Engine;

    public Purchaser Purchaser { get; }

    /// <summary>The products whose purchase was announced as a success.</summary>
    public List<string> Announced { get; } = [];

    public List<string> Logged => Engine.Messages(LogSeverity.Info);

    /// <summary>The descriptions of the boxes that are up.</summary>
    public string?[] Boxes => [.. Scene.FindAll<BoxView>().Select(view => view.Description)];

    public bool Owns(string id) => Game.Logic.GetModule<PropertyModule>()!.IsPropertyOwned(id);

    /// <summary>Lets the store give all the answers that it owes.</summary>
    public ShoppingClient AwaitStore()
    {
        Engine.RunFor(1.2);
        return this;
    }

    /// <summary>Starts a purchase and confirms it in the store's dialog. The store has not answered yet.</summary>
    public void Confirm(string id = NoAds, string developerPayload = "")
    {
        Assert.True(Purchaser.BuyProductID(id, developerPayload));
        Engine.Step();
        Engine.Click(Scene.Find("Buy")!.Transform);
    }

    public void Dispose() => Game.Dispose();
}
