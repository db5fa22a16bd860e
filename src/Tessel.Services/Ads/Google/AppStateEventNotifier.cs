namespace Tessel.Services.Ads.Google;

/// <summary>Tells when the application is minimised and when it comes back.</summary>
public static class AppStateEventNotifier
{
    public static event Action<AppState> AppStateChanged
    {
        add => NetworkState.Current.AppStateChanged += value;
        remove => NetworkState.Current.AppStateChanged -= value;
    }
}
