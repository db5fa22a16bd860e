using MessagePack;

namespace S;

/// <summary>Opens a session; the reply is the player's <see cref="UserProfile"/>.</summary>
[MessagePackObject]
public class InitRequest
{
    [Key(1)] public byte[]? State;
}

/// <summary>Asks for nothing but the response header, which carries the server's time.</summary>
[MessagePackObject]
public class SyncTime;

/// <summary>Asks whether the session is still the player's current one.</summary>
[MessagePackObject]
public class ValidateSessionRequest;

/// <summary>Asks for the current definitions; the reply is a <see cref="DefsData"/>.</summary>
[MessagePackObject]
public class DefsRequest;
