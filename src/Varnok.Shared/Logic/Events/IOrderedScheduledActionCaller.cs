namespace VarnokLib.SharedLogicBase;

/// <summary>One queue for the calls of all ordered events.</summary>
public interface IOrderedScheduledActionCaller
{
    void Schedule(Action? action);

    void Execute();
}
