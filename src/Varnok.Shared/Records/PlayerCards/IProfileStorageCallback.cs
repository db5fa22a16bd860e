namespace ServerShared.PlayerProfile;

/// <summary>A store of player cards. The first argument of each callback tells whether the call succeeded.</summary>
public interface IProfileStorageCallback
{
    void Get(Guid playerId, Action<bool, ProfileDTO?> callback);

    void Get(Guid[] playerId, Action<bool, ProfileDTO[]?> callback);

    void Put(ProfileDTO[] profiles, Action<bool> callback);
}
