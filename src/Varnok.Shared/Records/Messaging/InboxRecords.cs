using MessagePack;

namespace S;

/// <summary>One message of a player's inbox.</summary>
[MessagePackObject]
public class ServerMessage
{
    [Key(1)] public byte[]? Data;
    [Key(2)] public string? MessageType;
}

/// <summary>The messages waiting for a player.</summary>
[MessagePackObject(AllowPrivate = true)]
public class ServerMessagesInbox
{
    [Key(1)] public List<ServerMessage>? Messages;

    public ServerMessagesInbox() => Messages = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal ServerMessagesInbox(List<ServerMessage>? messages) => Messages = messages;
}

/// <summary>Asks for the inbox.</summary>
[MessagePackObject]
public class GetServerMessagesInbox
{
    [Key(1)] public bool GetBroadcasts;
    [Key(2)] public long LastSeenBroadcastSerialId;
    [Key(3)] public string? SystemLanguage;
    [Key(4)] public int Sequence;
    [Key(5)] public long StateBirthday;
}

/// <summary>Asks the server to empty the inbox.</summary>
[MessagePackObject]
public class ClearServerMessagesInbox;

/// <summary>Sends one inbox message.</summary>
[MessagePackObject]
public class SendServerMessage
{
    [Key(1)] public ServerMessage? Message;
}

/// <summary>Tells whether an inbox message was sent.</summary>
[MessagePackObject]
public class SendServerMessageResponse
{
    [Key(1)] public bool MessageSent;
}

/// <summary>Tells whether a message was sent.</summary>
[MessagePackObject]
public class SendMessageResponse
{
    [Key(1)] public bool MessageSent;
}
