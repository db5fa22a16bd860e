namespace VarnokLib.ServerClientUtils;

/// <summary>The keys under which the storage keeps the player's identity.</summary>
public static class PlayerPrefKeys
{
    public const string PlayerIdKey = "PlayerId";
    public const string PlayerShortIdKey = "ShortId";
}
