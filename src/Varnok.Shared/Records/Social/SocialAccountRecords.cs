using MessagePack;

namespace S;

/// <summary>Ties the player to a social-network account.</summary>
[MessagePackObject]
public class SetFacebookIdRequest
{
    [Key(1)] public string? FacebookId;
    [Key(2)] public bool Forced;
}

/// <summary>Tells whether the account was tied, and to which player.</summary>
[MessagePackObject]
public class SetFacebookIdResponse
{
    [Key(1)] public bool Success;
    [Key(2)] public byte[]? NewPlayerId;
}

/// <summary>Asks for the profile stored for a social-network account.</summary>
[MessagePackObject]
public class GetProfileByFacebookIdRequest
{
    [Key(2)] public string? FacebookId;
    [Key(6)] public byte[]? PlayerId;
}

/// <summary>The profile stored for a social-network account.</summary>
[MessagePackObject]
public class GetProfileByFacebookIdResponse
{
    [Key(1)] public string? FacebookId;
    [Key(2)] public byte[]? Profile;
    [Key(3)] public GetProfileByFacebookIdCode ResultCode;
}

/// <summary>The outcome of looking a profile up by its social-network account.</summary>
public enum GetProfileByFacebookIdCode
{
    OK = 0,
    FACEBOOK_ID_NOT_FOUND = 1,
    USER_PROGRESS_NOT_FOUND = 2,
}
