using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.TaskQueueLib;
using VarnokLib.Utils;

namespace VarnokLib.PremiumShop;

/// <summary>Boots the shop example, and a little later buys something in it.</summary>
public sealed class Initializer : Component
{
    public const string SceneName = "PremiumShopExample";

    private const string ProductId = "gcpack_1";
    private const double PurchaseDelaySeconds = 5;

    private static readonly TaskQueue _taskQueue = new();
    private static bool _hasRun;

    public static bool InitCompleted { get; private set; }

    /// <summary>Runs the start-up, once, and only in the example's own scene.</summary>
    public static void Init()
    {
        if (_hasRun || Scene.Current?.Name != SceneName)
            return;

        _hasRun = true;
        SampleSetup.ApplyDisplaySettings();
        _taskQueue.OnQueueComplete += OnQueueComplete;
        _taskQueue.OnQueueFailed += SampleSetup.LogFailure;
        _taskQueue.AddTask(new TaskInitDependencyInjection());
        _taskQueue.AddTask(new TaskInitScene());
        _taskQueue.RunQueue();
    }

    // On waking, because the shop view needs the container when it starts.
    protected override void Wake() => Init();

    protected override void OnDestroyed()
    {
        _taskQueue.OnQueueComplete -= OnQueueComplete;
        _taskQueue.OnQueueFailed -= SampleSetup.LogFailure;
    }

    private static void OnQueueComplete()
    {
        InitCompleted = true;
        ContainerHolder.Container.Resolve<UpdateProvider>()!.StartRoutine(BuySomething());
    }

    private static IEnumerator<Wait> BuySomething()
    {
        yield return Wait.Seconds(PurchaseDelaySeconds);
        ContainerHolder.Container.Resolve<Purchaser>()!.BuyProductID(ProductId);
    }
}
