namespace Tessel.Services.Support;

/// <summary>Holds answers back as a remote service would: never within the call, and on the real clock.</summary>
internal sealed class Latency : EngineSystem
{
    private readonly List<(double DueSeconds, Action Answer)> _waiting = [];

    /// <summary>Answers on the main thread, at the start of a later frame.</summary>
    public static void After(double delaySeconds, Action answer) =>
        Engine.GetSystem<Latency>()._waiting.Add((Time.RealSeconds + delaySeconds, answer));

    /// <summary>Reports on a thread that is not the main one, as the libraries of ad networks do.</summary>
    /// <remarks>The frame waits for the report, so that a run on a hand-stepped clock can be repeated.</remarks>
    public static void OnAnotherThread(Action report)
    {
        var thread = new Thread(() => Guard(report)) { IsBackground = true, Name = "Service callback" };
        thread.Start();
        thread.Join();
    }

    protected override void AfterInput()
    {
        if (!_waiting.Exists(IsDue))
            return;

        // Taken out first: an answer may lead to a new question, which has to wait for a later frame.
        var due = _waiting.FindAll(IsDue);
        _waiting.RemoveAll(IsDue);
        foreach (var (_, answer) in due)
            Guard(answer);
    }

    private static bool IsDue((double DueSeconds, Action Answer) entry) => entry.DueSeconds <= Time.UnscaledSeconds;

    private static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
