using Tessel.Hosting;
using Tessel.Platform;
using VarnokLib.ServerClientUtils;

namespace Ferrowick.Game.Startup;

/// <summary>The framework's failure handling, with the address of this game's own store page.</summary>
public sealed class ConcreteRequestQueueEventProcessor : RequestQueueEventProcessor
{
    private const string GooglePlayPage = "https://ferrowick.example/store/google-play";

    public override string PlatformMarketUri =>
        Application.Platform == PlatformKind.IPhone ? IosMarketUrl : GooglePlayPage;
}
