using S;

namespace ServerShared.GlobalConflict;

/// <summary>Tells how a team event ended.</summary>
public interface IConflictResults
{
    void GetResult(string conflictId, Action<ConflictResult> callback);
}
