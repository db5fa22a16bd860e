/*
 * Carries the full description of one team event as a MessagePack object. The integer keys fix
 * each field's place in the serialized data, so existing numbers must keep their meaning and new
 * fields need new ones. Code that builds an event uses the public constructor with its defaults,
 * while deserialization uses the internal one.
 */
using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>One team event: its map, teams, schedule, bonuses and quests.</summary>
[MessagePackObject(AllowPrivate = true)]
public class GlobalConflictState
{
    [Key(0)] public int PrizePlaces;
    [Key(1)] public int PrizesCount;
    [Key(2)] public string? Id;
    [Key(3)] public string[]? Teams;
    [Key(4)] public TeamAssignType AssignType;
    [Key(5)] public int CaptureTime;
    [Key(6)] public int LastRound;
    [Key(7)] public int BattleCost;
    [Key(8)] public MapState? Map;
    [Key(9)] public DonationBonusLevels[]? DonationBonusLevels;
    [Key(10)] public DonationBonus[]? DonationBonuses;
    [Key(11)] public StageDef[]? Stages;
    [Key(12)] public int GeneralsCount;
    [Key(13)] public PointOfInterest[]? PointsOfInterest;
    [Key(14)] public int MaxPointsOfInterestAtNode;
    [Key(15)] public int MaxSameTypePointsOfInterestAtNode;
    [Key(16)] public NodeQuest[]? Quests;
    [Key(17)] public TeamState[]? TeamsStates;
    [Key(18)] public DateTime StartTime;
    [Key(19)] public DateTime EndTime;

    /// <summary>
    /// Map and Stages stay null until the caller sets them. Deserialization skips these defaults,
    /// so a reader must expect null arrays as well as empty ones.
    /// </summary>
    public GlobalConflictState()
    {
        PrizePlaces = 100;
        PrizesCount = 5;
        Teams = [];
        DonationBonusLevels = [];
        DonationBonuses = [];
        PointsOfInterest = [];
        Quests = [];
        TeamsStates = [];
    }

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal GlobalConflictState(int prizePlaces) => PrizePlaces = prizePlaces;
}
