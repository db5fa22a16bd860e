/*
 * Sets up a client for the command tests: the constructor picks the sync mode, opens the storage
 * and registers the processor, and Begin then registers the logic that commands run on. Tests
 * issue commands, drive frames through the engine and read the results from Saves, File or the
 * peer's calls. SaveCount and CriticalErrors collect what the processor reports in between.
 */
using S;
using TesselDI;
using Varnok.Client.Tests.Net;
using Varnok.Client.Tests.Storage;
using VarnokLib.SaveSystem;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;
using VarnokLib.UniversalSerializer;

namespace Varnok.Client.Tests.Commands;

public enum SyncMode
{
    Local,
    Offline,
    /// <summary>
    /// Leaves both config flags off.
    /// </summary>
    Online,
}

/// <summary>A client with a command processor and a real save file.</summary>
public sealed class PlayingClient : ConnectedClient
{
    public static readonly Guid PlayerId = new("11111111-2222-3333-4444-555555555555");

    public PlayingClient(SyncMode mode, string? dataFolder = null) : base(dataFolder)
    {
        try
        {
            Config.UseLocalState = mode == SyncMode.Local;
            Config.EnableOfflineSharedLogic = mode == SyncMode.Offline;

            // Without the clock's own requests, the peer hears of nothing but batches.
            Container.Unregister<SharedTime>();
            Assert.True(StorageInitializer.OpenStorageOrQuit());
            Processor = Container.RegisterTesselSingleton<CommandProcessor>(persistent: true)
                .Resolve<CommandProcessor>()!;
            Processor.OnSyncFinished += () => SaveCount++;
            RequestQueueEventProcessor.OnSharedLogicExceptionEvent += CriticalErrors.Add;
        }
        catch
        {
            // When a constructor throws, the caller's using has no object to dispose, so the
            // engine must be shut down here.
            Engine.ShutDown();
            throw;
        }
    }

    /// <summary>
    /// Resolved from the shared container on each call, so it needs a living client.
    /// </summary>
    public static IStorage Saves => Container.Resolve<IStorage>()!;

    public static int[] StoredSerials => StorageContractTests.SerialsIn(Saves);

    public CommandProcessor Processor { get; }

    /// <summary>
    /// Null until Begin has run, which Main depends on too.
    /// </summary>
    public SharedLogicCore Logic { get; private set; } = null!;

    public MainModule Main => Logic.GetModule<MainModule>()!;

    public SaveFile File => new(Engine.DataFolder);

    public int SaveCount { get; private set; }

    public List<string> CriticalErrors { get; } = [];

    public static int[] SerialsIn(ScriptedPeer.Call call) =>
        [.. BatchIn(call).commandsList!.Select(command => command.SerialNumber)];

    public static CommandBatch BatchIn(ScriptedPeer.Call call) =>
        Serializer.Deserialize<CommandBatch>(call.Envelope.Data!)!;

    public static void StartQuiz(int times = 1)
    {
        for (var i = 0; i < times; i++)
            SharedLogicCommand.MainModule.StartQuiz();
    }

    /// <summary>Registers the logic as the start-up does, by default over a new player's profile.</summary>
    public PlayingClient Begin(byte[]? profile = null)
    {
        profile ??= Serializer.Serialize(new DefaultStateFactory().MakeDefaultState(PlayerId));
        // The logic is passed as a factory that deserializes the bytes anew on each call, so a
        // logic spoilt by replaying stored commands can be replaced by one at the given profile.
        Logic = CommandProcessor.ResumeLogic(
            Config, () => new SharedLogicCore(Serializer.Deserialize<UserProfile>(profile)!, Content.Definitions));
        Container.RegisterInstance<ISharedLogic>(Logic);
        return this;
    }

    /// <summary>Checks that exactly one critical error was raised since the last check, and logged.</summary>
    public void ExpectCriticalError(string fragment)
    {
        Assert.Contains(fragment, Assert.Single(CriticalErrors));
        // Cleared so that the next check counts only later errors.
        CriticalErrors.Clear();
        Engine.ExpectError(fragment);
    }
}
