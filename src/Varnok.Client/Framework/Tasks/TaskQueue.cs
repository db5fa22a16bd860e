namespace VarnokLib.TaskQueueLib;

/// <summary>Runs tasks strictly one after another, each when the one before has reported that it is done.</summary>
public sealed class TaskQueue
{
    public Action<Task>? OnBeforeTaskStart = delegate { };
    public Action? OnQueueComplete = delegate { };
    public Action<Task, Exception>? OnQueueFailed;

    private readonly Queue<Task> _tasks = new();

    /// <summary>Appends a task, also while the queue runs.</summary>
    public void AddTask(Task task) => _tasks.Enqueue(task);

    /// <summary>Starts the queue. After a failure it goes on with the task behind the failed one.</summary>
    public void RunQueue() => RunNextTask(finished: null);

    private void RunNextTask(Task? finished)
    {
        if (finished != null)
            StopListeningTo(finished);

        if (!_tasks.TryDequeue(out var task))
        {
            OnQueueComplete?.Invoke();
            return;
        }

        OnBeforeTaskStart?.Invoke(task);
        task.OnComplete += RunNextTask;
        task.OnFailed += OnFailed;
        task.Run();
    }

    private void OnFailed(Task task, Exception error)
    {
        StopListeningTo(task);
        OnQueueFailed?.Invoke(task, error);
    }

    // A task that reports a second time must not move the queue again.
    private void StopListeningTo(Task task)
    {
        task.OnComplete -= RunNextTask;
        task.OnFailed -= OnFailed;
    }
}
