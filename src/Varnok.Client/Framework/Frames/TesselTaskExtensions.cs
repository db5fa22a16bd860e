using System.Threading;
using System.Threading.Tasks;
using Tessel;

namespace VarnokLib.Utils;

/// <summary>Brings the end of a background task back to the main thread.</summary>
public static class TesselTaskExtensions
{
    private static volatile SynchronizationContext? _current;

    /// <summary>Remembers the calling thread's context. Call it from a callback of the engine.</summary>
    public static void CaptureContext() => _current = SynchronizationContext.Current;

    /// <summary>Runs <see cref="ProcessTask"/> on the main thread when the task ends. Safe from any thread.</summary>
    public static void Callback(this Task task, Action? callback)
    {
        if (_current is not { } context)
        {
            Log.Error("SynchronizationContext not found.");
            return;
        }

        task.ContinueWith(
            ended => context.Post(_ => ProcessTask(ended, callback), null),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Logs a failed task's exceptions or else calls back. False when either of the two failed.</summary>
    public static bool ProcessTask(Task task, Action? callback)
    {
        if (task.Exception is { } failures)
        {
            foreach (var failure in failures.Flatten().InnerExceptions)
                Log.Exception(failure);
            return false;
        }

        try
        {
            callback?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
