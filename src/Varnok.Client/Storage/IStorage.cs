namespace VarnokLib.SaveSystem;

/// <summary>The client's local persistence: a log of commands, the signed profile and signed strings.</summary>
/// <remarks>A write that fails is logged, not thrown: ask <see cref="LastWriteFailure"/> right after it.</remarks>
public interface IStorage : IDisposable
{
    void BeginTransaction();

    void Commit();

    void AddCommand(Command command);

    /// <summary>The stored commands of a closed range of serial numbers, ascending.</summary>
    List<Command> GetCommands(int serialFrom, int serialTo);

    bool IsHaveAnyCommands { get; }

    /// <summary>0 when the log is empty.</summary>
    int FirstCommandSerial { get; }

    /// <summary>0 when the log is empty.</summary>
    int LastCommandSerial { get; }

    /// <summary>Deletes a closed range of serial numbers and returns how many commands it held.</summary>
    int RemoveCommandsRange(int serialFrom, int serialTo);

    /// <summary>The serialized profile; null when it is missing or badly signed. Setting null does nothing.</summary>
    byte[]? UserProfile { get; set; }

    bool IsStorageEmpty { get; }

    void SetString(string key, string? val);

    /// <summary>The stored value, or the default when it is missing or badly signed.</summary>
    string? GetString(string key, string? defaultValue = null);

    bool IsUserProfileCorrupted { get; }

    bool IsStringCorrupted(string key);

    /// <summary>Abandons the open transaction, if there is one.</summary>
    void Rollback();

    /// <summary>Why the latest write, begin or commit failed; null when it succeeded.</summary>
    Exception? LastWriteFailure { get; }
}
