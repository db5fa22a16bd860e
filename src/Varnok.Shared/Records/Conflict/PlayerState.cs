using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>One player in one team event.</summary>
[MessagePackObject(AllowPrivate = true)]
public class PlayerState
{
    [Key(0)] public string? Id;
    [Key(1)] public string? ConflictId;
    [Key(2)] public string? TeamId;
    [Key(3)] public int WinPoints;
    [Key(4)] public int DonationPoints;
    [Key(5)] public int GeneralLevel;
    [Key(7)] public DonationBonus[]? DonationBonuses;
    [Key(8)] public DateTime RegisterTime;
    [Key(9)] public string? Name;

    public PlayerState()
    {
        DonationBonuses = [];
        RegisterTime = DateTime.UtcNow;
    }

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal PlayerState(string? id) => Id = id;
}
