using System.Data.Common;
using Tessel;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.SaveSystem;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogicClient;

// Reading the stored log, and picking up after a restart where it ends.
public sealed partial class CommandProcessor
{
    public static int FirstCommandSerialNumber => RegisteredStorage.FirstCommandSerial;

    public static int LastCommandSerialNumber => RegisteredStorage.LastCommandSerial;

    private static IStorage RegisteredStorage
    {
        get
        {
            StorageInitializer.TryInitStorage();
            return ContainerHolder.Container.Resolve<IStorage>()
                ?? throw new InvalidOperationException("The storage could not be opened.");
        }
    }

    /// <summary>Replays the whole stored log; the logic skips the commands that its state already holds.</summary>
    public static void ApplyCommandsFromLogToState(ISharedLogic logic) =>
        logic.ApplyCommands(ReadLog(RegisteredStorage).ConvertAll(stored => stored.ToRecorded()));

    /// <summary>
    /// Builds the logic to register. In offline mode it also holds the stored commands that the server has not seen;
    /// a log that does not continue the server's profile is dropped.
    /// </summary>
    /// <param name="config">Tells the mode.</param>
    /// <param name="build">Builds a logic over a profile of its own, read anew: it may be called twice.</param>
    public static TLogic ResumeLogic<TLogic>(Config config, Func<TLogic> build) where TLogic : ISharedLogic
    {
        var logic = build();
        if (config is not { UseLocalState: false, EnableOfflineSharedLogic: true })
            return logic;

        // A batch whose answer was lost is still here. New commands follow the server's serial number, not the log's.
        var storage = RegisteredStorage;
        var log = ReadLog(storage);
        if (log.FindLast(command => command.SerialNumber <= logic.CommandSerialNumber) is { } lastAccepted)
            storage.RemoveCommandsRange(log[0].SerialNumber, lastAccepted.SerialNumber);
        if (log is not [.., var last] || last.SerialNumber <= logic.CommandSerialNumber)
            return logic;
        if (TryReplay(logic, last.Hash, out var problem))
            return logic;

        Log.Warning($"CommandProcessor: the stored commands up to #{last.SerialNumber} do not continue the server's "
            + $"profile and were dropped. {problem}");
        EmptyLog(storage);
        return build();
    }

    private static bool TryReplay(ISharedLogic logic, int? expectedHash, out string problem)
    {
        try
        {
            ApplyCommandsFromLogToState(logic);
        }
        catch (Exception exception) when (exception is not DbException)
        {
            // A log that merely could not be read says nothing against its commands, and must not be dropped.
            problem = exception.Message;
            return false;
        }

        // Nobody listens yet, which keeps the old commands' events from coming out with the first new one's.
        DeliverScheduledEvents(logic);

        // The server would refuse such a log, and stop the game over it.
        problem = "They lead to another state than they did.";
        return expectedHash is null || expectedHash == logic.GetStateControlHash();
    }

    private static List<SaveSystem.Command> ReadLog(IStorage storage) =>
        storage.GetCommands(storage.FirstCommandSerial, storage.LastCommandSerial);

    private static void EmptyLog(IStorage storage) =>
        storage.RemoveCommandsRange(storage.FirstCommandSerial, storage.LastCommandSerial);
}
