namespace VarnokLib.SharedLogicBase;

/// <summary>Runs queued actions first in, first out.</summary>
public sealed class OrderedScheduledActionCaller : IOrderedScheduledActionCaller
{
    // Keeps an action that queues itself again from hanging the game.
    private const int _MaxActionsCount = 100_000;

    private readonly Queue<Action> _ActionQueue = new();

    public void Schedule(Action? action)
    {
        if (action is not null)
            _ActionQueue.Enqueue(action);
    }

    public void Execute()
    {
        for (var count = 0; count < _MaxActionsCount && _ActionQueue.TryDequeue(out var action); count++)
            action();
    }
}
