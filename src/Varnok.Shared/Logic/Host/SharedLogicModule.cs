/*
 * Turns a module's typed state into the bytes kept in the profile and back, and reaches the host
 * through the container. A module is created and injected first; State stays null until
 * SerializedState is set or MakeDefaultState runs.
 */
using TesselDI;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.SharedLogicBase;

/// <summary>The base of every module: its state record and its way to the host.</summary>
public abstract class SharedLogicModule<TState>(Container container) : ISharedLogicModule where TState : class, new()
{
    /// <summary>
    /// Resolved on first use, then kept. The host registers these services before it creates
    /// modules, so a derived constructor can already use them.
    /// </summary>
    private ISharedLogic? _sharedLogic;
    private IScheduledActionCaller? _scheduledActionCaller;
    private IOrderedScheduledActionCaller? _orderedScheduledActionCaller;

    /// <summary>Set by the host before its construction returns. Only a command may change it.</summary>
    public TState State = null!;

    public Container Container { get; } = container;

    public ISharedLogic SharedLogic => _sharedLogic ??= Container.Resolve<ISharedLogic>()!;

    public IScheduledActionCaller ScheduledActionCaller =>
        _scheduledActionCaller ??= Container.Resolve<IScheduledActionCaller>()!;

    public IOrderedScheduledActionCaller OrderedScheduledActionCaller =>
        _orderedScheduledActionCaller ??= Container.Resolve<IOrderedScheduledActionCaller>()!;

    public ISerializer Serializer => SharedLogic.Serializer;

    public DateTime CommandTimestamp => SharedLogic.CommandTimestamp;

    public virtual object? RawState => CloneMessagePackObject(State);

    public virtual byte[] SerializedState
    {
        get => Serializer.Serialize(State);
        // Replaces the whole record, so a reference taken from State earlier goes stale.
        set => State = Serializer.Deserialize<TState>(value)!;
    }

    /// <summary>
    /// The host's sort is stable: modules that share a priority get their state in name order.
    /// </summary>
    public virtual int MakeDefaultStatePriority => 1;

    public virtual void MakeDefaultState() => State = new TState();

    public virtual void OnDependenciesResolved()
    {
    }

    public void Log(string message) => SharedLogic.Log(message);

    public T? CloneMessagePackObject<T>(T record) => Serializer.Deserialize<T>(Serializer.Serialize(record));
}
