namespace VarnokLib.SharedLogicBase;

/// <summary>Owns the chain that delivers the events which a command scheduled.</summary>
public interface IScheduledActionCaller
{
    /// <summary>Holds every event's delivery, in the order in which the events were created.</summary>
    Action? OnExecuteScheduled { get; set; }
}
