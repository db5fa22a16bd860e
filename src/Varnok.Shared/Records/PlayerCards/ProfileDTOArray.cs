using MessagePack;

namespace ServerShared.PlayerProfile;

/// <summary>Several player cards.</summary>
[MessagePackObject]
public class ProfileDTOArray
{
    [Key(0)] public ProfileDTO[]? Array;
}
