using MessagePack;

namespace ServerShared.PlayerProfile;

/// <summary>A title that a player holds, and when it was granted.</summary>
[MessagePackObject]
public class PlayerTitle
{
    [Key(0)] public DateTime Time;
    [Key(1)] public string? DefId;
}

/// <summary>An achievement that a player holds, and when it was granted.</summary>
[MessagePackObject]
public class Achievement
{
    [Key(0)] public DateTime Time;
    [Key(1)] public string? DefId;
    [Key(2)] public int SlotId;
}
