using MessagePack;

namespace ServerShared.PlayerProfile;

/// <summary>A player's card, as a profile store keeps it.</summary>
[MessagePackObject(AllowPrivate = true)]
public class ProfileDTO
{
    [Key(0)] public Guid PlayerId;
    [Key(1)] public DateTime UpdateTime;
    [Key(2)] public List<Achievement>? Achievements;
    [Key(3)] public PlayerTitle? Title;
    [Key(4)] public Dictionary<string, string>? StrStats;
    [Key(5)] public Dictionary<string, long>? IntStats;
    [Key(6)] public bool IsBot;
    [Key(7)] public string? Nick;
    [Key(8)] public string? Avatar;
    [Key(9)] public string? Country;
    [Key(10)] public int Level;
    [Key(11)] public DateTime Expiry;
    [Key(12)] public Guid CreatedBy;
    [Key(13)] public int Version;
    [Key(14)] public Dictionary<string, byte[]>? BinStats;

    public ProfileDTO()
    {
        UpdateTime = DateTime.UtcNow;
        Achievements = [];
        StrStats = [];
        IntStats = [];
        Expiry = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        BinStats = [];
    }

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal ProfileDTO(Guid playerId) => PlayerId = playerId;
}
