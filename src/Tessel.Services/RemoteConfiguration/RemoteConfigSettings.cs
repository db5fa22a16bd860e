namespace Tessel.Services.RemoteConfiguration;

/// <summary>What the stand-in for the remote configuration answers.</summary>
public sealed record RemoteConfigSettings
{
    public RemoteConfigStatus Status { get; init; }

    /// <summary>How long a fetch takes.</summary>
    public double FetchSeconds { get; init; }

    /// <summary>The values that a fetch finds.</summary>
    public IReadOnlyDictionary<string, bool> Values { get; init; } = new Dictionary<string, bool>();
}
