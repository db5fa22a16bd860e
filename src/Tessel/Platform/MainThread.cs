namespace Tessel.Platform;

/// <summary>The way from other threads to the one that runs the frames.</summary>
public static class MainThread
{
    /// <summary>The main thread's context, which is also the current one inside every frame.</summary>
    public static SynchronizationContext Context => Engine.Current.Context;

    /// <summary>Runs <paramref name="action"/> early in the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);
}
