/*
 * Catches the three signals for as long as the object lives and cancels one token, with which
 * Program registers the engine's quit.
 */
using System.Runtime.InteropServices;

namespace Ferrowick.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to quit in good order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource _raised = new();
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
    ];

    public CancellationToken Raised => _raised.Token;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Handle(PosixSignalContext signal)
    {
        // Without this the default handling would end the process at once, before the engine could
        // shut down and the log be closed.
        signal.Cancel = true;
        _raised.Cancel();
    }
}
