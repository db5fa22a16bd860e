namespace Tessel.Services.RemoteConfiguration;

/// <summary>Whether the device has what the remote configuration needs.</summary>
public enum RemoteConfigStatus
{
    Available,
    Unavailable,
}
