/*
 * Runs the leaderboard's start-up as a queue of three tasks, whose order follows their needs. The
 * first fills the container, the second takes the RequestQueue from it to log in, and the third
 * takes the Gui from it to show the screen. When the queue completes, InitCompleted is set and
 * then OnInitComplete is raised.
 */
using Tessel.Scenes;
using Varnok.Samples.Startup;
using VarnokLib.TaskQueueLib;

namespace VarnokLib.Leaderboard;

/// <summary>Boots the sample leaderboard: registers its services, logs in and shows the screen.</summary>
public sealed class Initializer : Component
{
    private readonly TaskQueue _taskQueue = new();

    public event Action OnInitComplete = delegate { };

    /// <summary>The one that runs; any later one destroys its own object.</summary>
    public static Initializer? Instance { get => field.OrNull(); private set; }

    public bool InitCompleted { get; private set; }

    protected override void Start()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes();
        SampleSetup.ApplyDisplaySettings();
        Instance = this;
        _taskQueue.OnQueueComplete += OnQueueComplete;
        _taskQueue.OnQueueFailed += SampleSetup.LogFailure;
        _taskQueue.AddTask(new TaskInitDependencyInjection());
        _taskQueue.AddTask(new TaskInitUserProfile());
        _taskQueue.AddTask(new TaskInitScene());
        _taskQueue.RunQueue();
    }

    protected override void OnDestroyed()
    {
        // A duplicate that Start turned away never subscribed, but removing an absent handler does
        // nothing.
        _taskQueue.OnQueueComplete -= OnQueueComplete;
        _taskQueue.OnQueueFailed -= SampleSetup.LogFailure;
    }

    private void OnQueueComplete()
    {
        InitCompleted = true;
        OnInitComplete();
    }
}
