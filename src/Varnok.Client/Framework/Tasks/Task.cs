namespace VarnokLib.TaskQueueLib;

/// <summary>A unit of start-up work that reports its end through one of two callbacks.</summary>
public abstract class Task
{
    public Action<Task>? OnComplete = delegate { };
    public Action<Task, Exception>? OnFailed = delegate { };

    /// <summary>Starts the work. Its end is reported once, on the main thread, now or in a later frame.</summary>
    public abstract void Run();

    /// <summary>Reports that the work is done. The next task may well start before this returns.</summary>
    protected void Complete() => OnComplete?.Invoke(this);

    /// <summary>Reports that the work cannot be done, which stops the queue.</summary>
    protected void Fail(Exception error) => OnFailed?.Invoke(this, error);
}
