namespace VarnokLib.SharedLogicClient;

// Telling those who wait for it that a command can no longer be lost.
public sealed partial class CommandProcessor
{
    /// <summary>Calls back once the latest command would survive a crash, which may be never.</summary>
    /// <remarks>
    /// That is when it is saved or, in online mode, accepted by the server. Call this from
    /// <see cref="OnCommandProcessed"/>, before a sync can take the command. The callback must issue no commands.
    /// </remarks>
    internal void WhenSecured(Action onSecured) =>
        _awaitingSecurity.Enqueue((Logic.CommandSerialNumber, onSecured));

    private void ReportSecured(int lastSerialNumber)
    {
        while (_awaitingSecurity.TryPeek(out var next) && next.SerialNumber <= lastSerialNumber)
            _awaitingSecurity.Dequeue().OnSecured();
    }
}
