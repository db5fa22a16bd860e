using Tessel.Services.Ads;
using Tessel.Services.RemoteConfiguration;
using Tessel.Services.Store;
using VarnokLib.ClientConfig;

namespace Ferrowick.Game.Configuration;

/// <summary>The game's configuration asset; it is served wherever <see cref="Config"/> is asked for.</summary>
public sealed class FerrowickConfig : Config
{
    /// <summary>What the remote configuration's stand-in fetches for the flag that chooses the ad network.</summary>
    public bool UseYandex;

    public GoogleAdUnits GoogleAdUnits = new();
    public YandexAdUnits YandexAdUnits = new();
    public AdSettings TestAds = new();
    public StoreSettings TestStore = new();
    public RemoteConfigSettings TestRemoteConfig = new();
}
