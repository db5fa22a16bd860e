using MessagePack;

namespace S;

/// <summary>The whole persistent state of one player.</summary>
[MessagePackObject(AllowPrivate = true)]
public class UserProfile
{
    /// <summary>The player's id, as <see cref="Guid.ToByteArray()"/> gives it.</summary>
    [Key(1)] public byte[]? UserId;

    [Key(2)] public int CommandSerialNumber;

    /// <summary>Each module's state by class name. The order of the entries is part of the control hash.</summary>
    [Key(3)] public Dictionary<string, byte[]>? ModulesDict;

    [Key(4)] public int Version;
    [Key(5)] public int SerializationVersion;
    [Key(6)] public uint SharedLogicVersion;

    public UserProfile() => ModulesDict = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal UserProfile(byte[]? userId) => UserId = userId;
}
