using Tessel.Services.Ads;
using Tessel.Services.RemoteConfiguration;
using Tessel.Services.Store;

namespace Tessel.Services;

/// <summary>How the stand-ins for a phone's services behave. They work as they are when nothing is set.</summary>
public sealed class StandIns : EngineSystem
{
    /// <summary>The running engine's settings. A change holds from the next call to a service.</summary>
    public static StandIns Current => Engine.GetSystem<StandIns>();

    public AdSettings Ads { get; set; } = new();

    public StoreSettings Store { get; set; } = new();

    public RemoteConfigSettings RemoteConfig { get; set; } = new();

    /// <summary>Goes into the names of the files that the services keep, before any service is used.</summary>
    /// <remarks>A phone keeps each application's purchases apart: so must two that share a data folder.</remarks>
    public string FileSuffix { get; set; } = "";

    /// <summary>The static methods of Android plug-ins, each under "package.Class.Method".</summary>
    public Dictionary<string, Func<object?[], object>> NativeMethods { get; } = [];

    /// <summary>What the store sells. Unless set, it is read from the content folder when first needed.</summary>
    public ProductCatalogue Catalogue
    {
        get => field ??= ProductCatalogue.Parse(File.ReadAllText(ProductCatalogue.DefaultPath));
        set;
    }

    /// <summary>Gives a text by its key. Where it gives nothing, or the key back, the English text is shown.</summary>
    public Func<string, string?> Translate { get; set; } = _ => null;
}
