namespace VarnokLib.SharedLogicBase;

/// <summary>An event that keeps the calls raised during a command and delivers them once it has finished.</summary>
/// <typeparam name="THandler">The type of a subscriber.</typeparam>
/// <typeparam name="TCall">The parameters of one call.</typeparam>
public abstract class ScheduledActionBase<THandler, TCall> : SubscriberChain<THandler> where THandler : Delegate
{
    private readonly List<TCall> _calls = [];
    private bool _inExec;

    protected ScheduledActionBase(IScheduledActionCaller caller, THandler doNothing) : base(doNothing) =>
        caller.OnExecuteScheduled += Execute;

    /// <summary>Delivers the pending calls; a failing subscriber drops those that remain.</summary>
    public void Execute()
    {
        if (_inExec || _calls.Count == 0)
            return;

        _inExec = true;
        try
        {
            // By index, because a subscriber may schedule further calls, which belong to this delivery.
            for (var i = 0; i < _calls.Count; i++)
                Deliver(_calls[i]);
        }
        finally
        {
            _calls.Clear();
            _inExec = false;
        }
    }

    protected void Enqueue(TCall call) => _calls.Add(call);

    protected abstract void Deliver(TCall call);
}
