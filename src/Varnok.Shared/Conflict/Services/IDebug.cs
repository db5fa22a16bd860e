namespace ServerShared.GlobalConflict;

/// <summary>Lets a developer start team events and move their clock.</summary>
public interface IDebug
{
    void AddTime(int secondsToAdd, Action callback);

    void StartConflict(string id, Action<string> callback);

    void StartConflict(GlobalConflictState prototype, Action<string> callback);

    void ListConflictPrototypes(Action<string[]> callback);
}
