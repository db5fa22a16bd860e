namespace VarnokLib.SharedLogicBase;

/// <summary>A part of the rules with a state of its own, stored in the profile under the module's class name.</summary>
/// <remarks>A module class has a public constructor whose one parameter is the container it lives in.</remarks>
public interface ISharedLogicModule
{
    byte[] SerializedState { get; set; }

    /// <summary>Gives the module the state of a new player.</summary>
    void MakeDefaultState();

    /// <summary>A deep copy of the state record, for display.</summary>
    object? RawState { get; }

    /// <summary>Modules of higher priority get their state first.</summary>
    int MakeDefaultStatePriority { get; }

    /// <summary>Called once, after injection and before the module has a state.</summary>
    void OnDependenciesResolved();
}
