namespace VarnokLib.SharedLogicBase;

/// <summary>A scheduled event without parameters.</summary>
public sealed class ScheduledAction(IScheduledActionCaller caller)
    : ScheduledActionBase<Action, ValueTuple>(caller, delegate { })
{
    public void Schedule() => Enqueue(default);

    protected override void Deliver(ValueTuple call) => Callbacks();
}

/// <summary>A scheduled event with one parameter.</summary>
public sealed class ScheduledAction<T>(IScheduledActionCaller caller)
    : ScheduledActionBase<Action<T>, T>(caller, delegate { })
{
    public void Schedule(T a) => Enqueue(a);

    /// <summary>Always fails: a subscription needs a handler.</summary>
    public void Subscribe() => throw new NotImplementedException();

    protected override void Deliver(T call) => Callbacks(call);
}

/// <summary>A scheduled event with two parameters.</summary>
public sealed class ScheduledAction<T1, T2>(IScheduledActionCaller caller)
    : ScheduledActionBase<Action<T1, T2>, ScheduledAction<T1, T2>.ParamsContainer>(caller, delegate { })
{
    public void Schedule(T1 a, T2 b) => Enqueue(new(a, b));

    protected override void Deliver(ParamsContainer call) => Callbacks(call.A, call.B);

    /// <summary>The parameters of one call.</summary>
    public readonly record struct ParamsContainer(T1 A, T2 B);
}

/// <summary>A scheduled event with three parameters.</summary>
public sealed class ScheduledAction<T1, T2, T3>(IScheduledActionCaller caller)
    : ScheduledActionBase<Action<T1, T2, T3>, ScheduledAction<T1, T2, T3>.ParamsContainer>(caller, delegate { })
{
    public void Schedule(T1 a, T2 b, T3 c) => Enqueue(new(a, b, c));

    protected override void Deliver(ParamsContainer call) => Callbacks(call.A, call.B, call.C);

    /// <summary>The parameters of one call.</summary>
    public readonly record struct ParamsContainer(T1 A, T2 B, T3 C);
}

/// <summary>A scheduled event with four parameters.</summary>
public sealed class ScheduledAction<T1, T2, T3, T4>(IScheduledActionCaller caller)
    : ScheduledActionBase<Action<T1, T2, T3, T4>, ScheduledAction<T1, T2, T3, T4>.ParamsContainer>(caller, delegate { })
{
    public void Schedule(T1 a, T2 b, T3 c, T4 d) => Enqueue(new(a, b, c, d));

    protected override void Deliver(ParamsContainer call) => Callbacks(call.A, call.B, call.C, call.D);

    /// <summary>The parameters of one call.</summary>
    public readonly record struct ParamsContainer(T1 A, T2 B, T3 C, T4 D);
}
