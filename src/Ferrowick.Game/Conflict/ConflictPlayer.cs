using Tessel.Scenes;

namespace ServerShared.GlobalConflict;

/// <summary>Marks a player's object in a team event. It has no data and no behaviour.</summary>
public sealed class ConflictPlayer : Component;
