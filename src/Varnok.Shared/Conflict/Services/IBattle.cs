namespace ServerShared.GlobalConflict;

/// <summary>Takes the outcomes of battles for a node.</summary>
public interface IBattle
{
    void RegisterBattleResult(string playerId, int nodeId, bool win, decimal winMod, decimal loseMod, Action callback);
}
