using System.Collections.Concurrent;

namespace Tessel.Platform;

/// <summary>Takes work from any thread and runs it on the main thread, early in the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (Current != this)
            throw new NotSupportedException("Other threads post to the main thread; they do not wait for it.");

        callback(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the calling thread's context until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public void RunPosted()
    {
        // Work that posts more work must not hold the frame up.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
