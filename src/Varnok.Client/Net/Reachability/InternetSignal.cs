using System.Threading;
using Tessel;

namespace VarnokLib.NetworkUtils;

/// <summary>Lets worker threads wait for a verdict of the main thread, on which it must be made.</summary>
internal sealed class InternetSignal
{
    private readonly ManualResetEventSlim _handle = new();
    private readonly Thread _mainThread = Thread.CurrentThread;

    public void Publish(bool hasInternet)
    {
        if (hasInternet)
            _handle.Set();
        else
            _handle.Reset();
    }

    public bool Wait(int timeoutMilliseconds)
    {
        if (Thread.CurrentThread != _mainThread)
            return _handle.Wait(timeoutMilliseconds);

        Log.Error("Can't wait on main thread");
        return false;
    }
}
