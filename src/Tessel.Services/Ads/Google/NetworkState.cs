/*
 * Holds the configuration that each request's targeting reads, and turns the engine's pause
 * changes into background and foreground events.
 */
namespace Tessel.Services.Ads.Google;

/// <summary>What the first network keeps for the whole application.</summary>
internal sealed class NetworkState : EngineSystem
{
    public event Action<AppState>? AppStateChanged;

    public static NetworkState Current => Engine.GetSystem<NetworkState>();

    /// <summary>
    /// Until one is set, the child setting is Unspecified, which counts as not restricted.
    /// </summary>
    public RequestConfiguration Configuration { get; set; } = new RequestConfiguration.Builder().build();

    protected override void OnPauseChanged(bool isPaused) =>
        AppStateChanged?.Invoke(isPaused ? AppState.Background : AppState.Foreground);
}
