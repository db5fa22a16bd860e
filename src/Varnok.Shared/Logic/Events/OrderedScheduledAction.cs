namespace VarnokLib.SharedLogicBase;

/// <summary>An event whose calls join one queue with those of all other ordered events.</summary>
public abstract class OrderedScheduledActionBase<THandler>(IOrderedScheduledActionCaller caller, THandler doNothing)
    : SubscriberChain<THandler>(doNothing) where THandler : Delegate
{
    protected readonly IOrderedScheduledActionCaller _Caller = caller;
}

/// <summary>An ordered event without parameters; a call reaches those subscribed when it was scheduled.</summary>
public sealed class OrderedScheduledAction(IOrderedScheduledActionCaller caller)
    : OrderedScheduledActionBase<Action>(caller, delegate { })
{
    public void Schedule() => _Caller.Schedule(Callbacks);
}

/// <summary>An ordered event with one parameter; a call reaches those subscribed when it runs.</summary>
public sealed class OrderedScheduledAction<T>(IOrderedScheduledActionCaller caller)
    : OrderedScheduledActionBase<Action<T>>(caller, delegate { })
{
    public void Schedule(T a) => _Caller.Schedule(() => Callbacks(a));
}

/// <summary>An ordered event with two parameters; a call reaches those subscribed when it runs.</summary>
public sealed class OrderedScheduledAction<T1, T2>(IOrderedScheduledActionCaller caller)
    : OrderedScheduledActionBase<Action<T1, T2>>(caller, delegate { })
{
    public void Schedule(T1 a, T2 b) => _Caller.Schedule(() => Callbacks(a, b));
}

/// <summary>An ordered event with three parameters; a call reaches those subscribed when it runs.</summary>
public sealed class OrderedScheduledAction<T1, T2, T3>(IOrderedScheduledActionCaller caller)
    : OrderedScheduledActionBase<Action<T1, T2, T3>>(caller, delegate { })
{
    public void Schedule(T1 a, T2 b, T3 c) => _Caller.Schedule(() => Callbacks(a, b, c));
}
