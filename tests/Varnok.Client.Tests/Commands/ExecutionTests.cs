/*
 * Checks how commands issued through SharedLogicCommand are run, numbered, reported and refused by
 * the command processor. Each test creates a PlayingClient in one sync mode and calls Begin,
 * without which a command throws. The outcome is then read from the logic's state and serial
 * number, from the batches that reach the scripted peer, or from the save file.
 */
using S;
using Tessel.Testing;
using VarnokLib.SharedLogicClient;
using VarnokLib.UniversalSerializer;
using static Varnok.Client.Tests.Commands.PlayingClient;

namespace Varnok.Client.Tests.Commands;

public class ExecutionTests
{
    /// <summary>
    /// The table pairs each id with a call expected to produce it. Its last row issues StartQuiz
    /// through CommandProcessor.Process directly and must give the same id as the facade's method.
    /// </summary>
    [FreshFact]
    public void EachFacadeMethodSendsItsRecordUnderItsId()
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        var receipt = new TesselPurchaseReceipt();
        (uint Id, Action Issue)[] commands =
        [
            (0xB70270FD, () => SharedLogicCommand.MainModule.RegisterGlobalResult(70, "Ada")),
            (0x8FACEAC3, () => SharedLogicCommand.MainModule.Login(3)),
            (0xD9C8EE17, () => SharedLogicCommand.MainModule.RegisterDailyResult(40, null)),
            (0x3AE4E84F, SharedLogicCommand.MainModule.CheckEnergy),
            (0xBBF84BF9, SharedLogicCommand.MainModule.AddEnergyForOneQuiz),
            (0xEBCA28DB, SharedLogicCommand.MainModule.StartQuiz),
            (0xDEE905D7, SharedLogicCommand.MainModule.DebugGiveEnergy),
            (0x02E565EF, SharedLogicCommand.MainModule.DebugRemoveEnergy),
            (0x55C807D6, SharedLogicCommand.MoneyModule.CheckBalance),
            (0xB148905E, () => SharedLogicCommand.MoneyModule.BuyMoneyPacket("coins_pouch")),
            (0x719F3FB3, () => SharedLogicCommand.PremiumShopModule.SetDeveloperPayload(null)),
            (0x47999C78, () => SharedLogicCommand.PremiumShopModule.ClaimItem("premium", receipt)),
            (0xC286C0A3, () => SharedLogicCommand.PropertyModule.BuyProperty("oak_workbench")),
            (0xC307E20A, () => SharedLogicCommand.PropertyModule.SetPropertyAsOwned("golden_hammer")),
            (0x7D3973F2, () => SharedLogicCommand.PropertyModule.SetSpotted("diamond_anvil")),
            (0xEBCA28DB, () => CommandProcessor.Process<object, MainModule_StartQuiz>(new())),
        ];

        foreach (var (_, issue) in commands)
            issue();

        // All the commands were issued within one frame, so a single batch holds them.
        var sent = BatchIn(client.Peer.Next()).commandsList!;
        var containers = sent.Select(each => Serializer.Deserialize<CommandContainer>(each.SerializedCommandData!));
        // CommandId is a signed int, and ids above 0x7FFFFFFF are negative in it, so it is cast
        // back to compare with the table.
        Assert.Equal(commands.Select(command => command.Id), containers.Select(packed => (uint)packed!.CommandId));
        Assert.Equal(Enumerable.Range(1, commands.Length), sent.Select(command => command.SerialNumber));
        // The commands also ran locally. The null name given with the daily result left "Ada" in
        // place.
        Assert.Equal((70, 40, "Ada"), (client.Main.GlobalScore, client.Main.DailyScore, client.Main.Name));
    }

    [FreshFact]
    public void EventsFollowTheCommandAndMayIssueTheNext()
    {
        using var client = new PlayingClient(SyncMode.Local).Begin();
        var order = new List<string>();
        client.Processor.OnCommandProcessed += () => order.Add($"processed {client.Logic.CommandSerialNumber}");
        // Login is issued from inside an event handler. That works because the energy event comes
        // out after the first command is done, as "processed 1" before "energy" shows.
        client.Main.OnEnergyChanged.Subscribe(() =>
        {
            order.Add("energy");
            SharedLogicCommand.MainModule.Login(1);
        });

        // The id does not fit a positive int, so the constant cast compiles only when unchecked.
        var start = new CommandContainer { CommandId = unchecked((int)0xEBCA28DB), CommandData = [0x90] };
        client.Processor.ExecuteCommand<object>(Serializer.Serialize(start), () => order.Add("finished"));

        // The callback of the first command waits for its events, and so for the whole second
        // command that one of them issued.
        Assert.Equal(["processed 1", "energy", "processed 2", "finished"], order);
        Assert.Equal(client.Engine.Host.UtcNow, client.Logic.CommandTimestamp);
    }

    [FreshFact]
    public void ACommandIsRefusedWithoutALogicOrBehindAFrozenQueue()
    {
        using var client = new PlayingClient(SyncMode.Offline);
        // Before Begin there is no logic to run on, and the caller gets the exception.
        Assert.Throws<InvalidOperationException>(() => StartQuiz());

        client.Begin();
        StartQuiz();
        client.Queue.Freeze();
        // Behind a frozen queue the caller gets no exception: the refusal is raised as a critical
        // error, and the serial number stays at 1.
        StartQuiz();

        client.ExpectCriticalError("CRITICAL EXCEPTION IN SHARED LOGIC: request queue is frozen");
        Assert.Equal(1, client.Logic.CommandSerialNumber);
    }

    [FreshTheory]
    [InlineData(SyncMode.Local)]
    [InlineData(SyncMode.Offline)]
    [InlineData(SyncMode.Online)]
    public void AFailedCommandIsNeverSavedOrSentButThoseBeforeItAreSaved(SyncMode mode)
    {
        using var client = new PlayingClient(mode).Begin();
        StartQuiz(2);
        // Taken before the failure, as the last state that may ever reach the disk.
        var (soundState, soundHash) = (client.Logic.SerializedState, client.Logic.GetStateControlHash());

        // A command from inside another fails the outer one after it has changed the state.
        client.Processor.OnCommandProcessed += () => StartQuiz();
        var failure = Assert.Throws<Exception>(() => StartQuiz());

        // The exception carries the player's id as its message; the cause is in the critical
        // error.
        Assert.Equal(PlayerId.ToString(), failure.Message);
        client.ExpectCriticalError("You can't call Shared Logic command during execution of another command");
        Assert.Throws<Exception>(() => StartQuiz());
        // A second of frames and then a pause give the processor both of its chances to save or
        // send the broken state.
        client.Engine.RunFor(1);
        client.Engine.Minimize();
        Assert.Empty(client.Peer.Calls);
        // Online mode had not synced before the failure, so it has no saved profile at all.
        Assert.Equal(mode == SyncMode.Online ? null : soundState, Saves.UserProfile);
        // The two sound commands were saved together, and the hash is stored with the last of
        // them, since it describes the state after both.
        int?[] hashes = mode == SyncMode.Offline ? [null, soundHash] : [];
        Assert.Equal(hashes, Saves.GetCommands(1, 9).Select(command => command.Hash));
    }

    [FreshTheory]
    [InlineData(SyncMode.Local)]
    [InlineData(SyncMode.Offline)]
    public void AnIdleFrameAllocatesNothing(SyncMode mode)
    {
        // No command is issued after Begin, so the frame measured has nothing to sync.
        using var client = new PlayingClient(mode).Begin();

        Assert.Equal(0, client.Engine.MeasureAllocatedBytes());
    }
}
