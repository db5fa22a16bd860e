using MessagePack;

namespace S;

/// <summary>Asks the server to reset the player's state.</summary>
[MessagePackObject]
public class ResetRequest;

/// <summary>Asks the server to replace the player's state with the given one.</summary>
[MessagePackObject]
public class ReplaceStateRequest
{
    [Key(1)] public byte[]? State;
}

/// <summary>Asks the server to delete the player.</summary>
[MessagePackObject]
public class DeleteUserRequest;
