using TesselDI;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.SharedLogicBase;

/// <summary>The deterministic rules engine, which holds one player's state and changes it only by commands.</summary>
public interface ISharedLogic
{
    /// <summary>The hash that the server compares: all of the profile but its id, logic version and serial.</summary>
    int GetStateControlHash();

    /// <summary>The serialized profile; reading it first stores every module's state in the profile.</summary>
    byte[] SerializedState { get; }

    /// <summary>Replays commands of consecutive serial numbers, skipping those that were applied before.</summary>
    /// <exception cref="SharedLogicException">The serial numbers are out of order or leave a gap.</exception>
    void ApplyCommands(IReadOnlyList<Command> commands);

    /// <summary>Runs one <see cref="Command"/>, unless it was applied before. A failure rolls nothing back.</summary>
    /// <exception cref="SharedLogicException">The serial number skips ahead.</exception>
    T? Process<T>(object command);

    string StateInJson();

    /// <summary>The serial number of the last command applied.</summary>
    int CommandSerialNumber { get; set; }

    uint SharedLogicVersion { get; set; }

    void Log(string message);

    /// <summary>When the current command was issued: the only clock that the rules may read.</summary>
    DateTime CommandTimestamp { get; set; }

    /// <summary>Delivers the scheduled events; invoke it after each successful command.</summary>
    Action? OnExecuteScheduled { get; set; }

    /// <summary>Delivers the ordered events; call it after <see cref="OnExecuteScheduled"/>.</summary>
    void ExecuteOrderedScheduledActions();

    /// <summary>The hosted module of this class or of a class derived from it; null when there is none.</summary>
    T? GetModule<T>();

    /// <summary>The engine's own container, which holds the modules and the definitions.</summary>
    Container Container { get; }

    Guid PlayerId { get; set; }

    string PlayerName { get; }

    string CommandsInJson(IReadOnlyList<Command> commands);

    /// <summary>The hosted module classes, in the order of their names.</summary>
    IReadOnlyList<Type> SerializableModules { get; }

    ISerializer Serializer { get; set; }

    string GetHumanReadableInfo(string? format);
}
