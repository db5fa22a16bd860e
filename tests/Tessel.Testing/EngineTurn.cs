namespace Tessel.Testing;

/// <summary>Lets the tests that share static state have the one running engine in turn.</summary>
internal static class EngineTurn
{
    private static readonly TimeSpan LongestTurn = TimeSpan.FromSeconds(60);
    private static readonly object Gate = new();
    private static TestEngine? _holder;

    public static void Take(TestEngine taker)
    {
        lock (Gate)
        {
            while (_holder is { } holder)
            {
                // A test class whose constructor threw is never disposed, and must not take the others with it.
                if (!Monitor.Wait(Gate, LongestTurn) && _holder == holder)
                    holder.ShutDown();
            }

            _holder = taker;
        }
    }

    public static void Give()
    {
        lock (Gate)
        {
            _holder = null;
            Monitor.PulseAll(Gate);
        }
    }
}
