using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>The totals of one team.</summary>
[MessagePackObject(AllowPrivate = true)]
public class TeamState
{
    [Key(0)] public string? Id;
    [Key(1)] public int WinPoints;
    [Key(2)] public int ResultPoints;
    [Key(3)] public int DonationPoints;
    [Key(4)] public DonationBonus[]? DonationBonuses;

    public TeamState() => DonationBonuses = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal TeamState(string? id) => Id = id;
}
