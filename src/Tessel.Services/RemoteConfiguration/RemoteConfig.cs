using Tessel.Services.Support;

namespace Tessel.Services.RemoteConfiguration;

/// <summary>Stands in for a remote configuration: it "fetches" from its settings, not from a network.</summary>
/// <remarks>Answers come in a later frame, on the main thread. Activated values last across starts.</remarks>
public sealed class RemoteConfig : EngineSystem
{
    private readonly JsonFile _file = new("remote-config.json");
    private Dictionary<string, bool> _defaults = [];
    private Dictionary<string, bool> _activated;
    private (Dictionary<string, bool> Values, DateTime TimeUtc)? _fetched;

    public RemoteConfig() => _activated = _file.Read<Dictionary<string, bool>>();

    public static RemoteConfig Current => Engine.GetSystem<RemoteConfig>();

    private static RemoteConfigSettings Settings => StandIns.Current.RemoteConfig;

    public void CheckDependencies(Action<RemoteConfigStatus> onChecked) =>
        Latency.After(0, () => onChecked(Settings.Status));

    /// <summary>Sets the answers for keys that have no activated value.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, bool> defaults) => _defaults = new(defaults);

    /// <summary>Gets the values for <see cref="Activate"/>, unless those held are younger than the expiry.</summary>
    public void Fetch(TimeSpan cacheExpiry, Action onFetched) => Latency.After(Settings.FetchSeconds, () =>
    {
        if (_fetched is not { } held || (Time.UtcNow - held.TimeUtc).Duration() >= cacheExpiry)
            _fetched = (new(Settings.Values), Time.UtcNow);
        onFetched();
    });

    /// <summary>Makes the fetched values, if there are any, the ones that are answered.</summary>
    public void Activate()
    {
        if (_fetched is not var (values, _) || values.ToHashSet().SetEquals(_activated))
            return;

        _activated = values;
        _file.TryWrite(values);
    }

    /// <summary>The activated value, else the default, else false.</summary>
    public bool GetBool(string key) =>
        _activated.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);
}
