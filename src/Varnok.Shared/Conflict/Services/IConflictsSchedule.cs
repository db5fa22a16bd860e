namespace ServerShared.GlobalConflict;

/// <summary>Tells which team event is running.</summary>
public interface IConflictsSchedule
{
    void GetCurrentConflict(Action<GlobalConflictState> callback);
}
