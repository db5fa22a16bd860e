using System.Diagnostics;

namespace Tessel.Testing;

/// <summary>Lets the tests that share static state have the one running engine in turn.</summary>
/// <remarks>
/// A test only ever ends its own engine. One that makes an engine and then fails to set up the rest must shut it down
/// itself, as a test class whose constructor threw is never disposed; a test left waiting too long fails, and names
/// the code that made the engine it waited for.
/// </remarks>
internal static class EngineTurn
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);
    private static readonly object Gate = new();
    private static TestEngine? _holder;
    private static string _holderOrigin = "";

    public static void Take(TestEngine taker)
    {
        var origin = Origin();
        lock (Gate)
        {
            while (_holder is { } holder)
            {
                if (!Monitor.Wait(Gate, LongestWait) && _holder == holder)
                {
                    throw new InvalidOperationException(
                        $"The engine made by {_holderOrigin} was still running after {LongestWait.TotalSeconds} s. " +
                        "Whoever makes an engine must dispose it, or shut it down if the rest of its set-up fails.");
                }
            }

            _holder = taker;
            _holderOrigin = origin;
        }
    }

    public static void Give(TestEngine giver)
    {
        lock (Gate)
        {
            if (_holder != giver)
                return;

            _holder = null;
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>The first method on the stack outside this library: the test or fixture that made the engine.</summary>
    private static string Origin()
    {
        var ownAssembly = typeof(EngineTurn).Assembly;
        var method = new StackTrace().GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.DeclaringType is { } type && type.Assembly != ownAssembly);
        return method is null ? "an unknown caller" : $"{method.DeclaringType!.FullName}.{method.Name}";
    }
}
