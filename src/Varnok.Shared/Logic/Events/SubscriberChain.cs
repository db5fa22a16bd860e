namespace VarnokLib.SharedLogicBase;

/// <summary>The subscribers of a scheduled event.</summary>
/// <param name="doNothing">The chain's first entry, so that an event without subscribers can be delivered.</param>
public abstract class SubscriberChain<THandler>(THandler doNothing) where THandler : Delegate
{
    private THandler _callbacks = doNothing;

    protected THandler Callbacks => _callbacks;

    public void Subscribe(THandler handler) => _callbacks = (THandler)Delegate.Combine(_callbacks, handler);

    /// <summary>Removes the last subscription of the same method of the same object, if there is one.</summary>
    public void Unsubscribe(THandler handler) => _callbacks = (THandler)Delegate.Remove(_callbacks, handler)!;
}
