/*
 * Checks when the command processor saves and sends, and what it leaves on disk, in each of the
 * three sync modes. Local mode saves just the profile, offline mode also logs each command until
 * the server confirms it, and online mode sends batches without a log. The tests move time with
 * the engine, answer or refuse batches through the scripted peer, and damage the save file through
 * client.File to make storage fail.
 */
using S;
using Tessel.Testing;
using VarnokLib.SharedLogicClient;
using static Varnok.Client.Tests.Commands.PlayingClient;

namespace Varnok.Client.Tests.Commands;

public class SyncTests
{
    private const string StorageFailure = "Something went really wrong during operating with storage: ";

    [FreshFact]
    public void LocalModeSavesTheStateOnceBatchSizeAndIntervalAreReached()
    {
        using var client = new PlayingClient(SyncMode.Local).Begin();
        (client.Config.CommandsBatchSize, client.Config.CommandsSyncTimeout) = (2, 10);

        StartQuiz();
        // The interval of 10 has passed, but one command is short of the batch size of 2.
        client.Engine.Skip(11);
        Assert.Equal(0, client.SaveCount);

        StartQuiz();
        // The second command completes the batch and the interval is long over, so the next frame
        // saves.
        client.Engine.Step();
        StartQuiz(2);
        // Now the size is reached at once and the interval holds the save back: 9 is too early,
        // and the 2 skipped below make 11.
        client.Engine.Skip(9);
        Assert.Equal(1, client.SaveCount);

        client.Engine.Skip(2);
        Assert.Equal(2, client.SaveCount);
        Assert.Equal(client.Logic.SerializedState, Saves.UserProfile);
        Assert.Empty(StoredSerials);
        Assert.Empty(client.Peer.Calls);
    }

    [FreshFact]
    public void TheCheckAlsoRunsWhenAllowedAgainAndAfterACommandIfAskedTo()
    {
        using var client = new PlayingClient(SyncMode.Local).Begin();
        client.Processor.SyncAllowed = false;
        StartQuiz();
        client.Engine.Step();
        Assert.Equal(0, client.SaveCount);

        client.Processor.SyncAllowed = true;
        // Allowing the sync runs the check inside the setter; no frame has passed.
        Assert.Equal(1, client.SaveCount);

        client.Config.DontPackMultipleCommands = true;
        client.Engine.Step();
        StartQuiz();
        // The save happened within the StartQuiz call itself, again without a frame.
        Assert.Equal(2, client.SaveCount);
    }

    [FreshFact]
    public void OfflineModeKeepsEachCommandOnDiskUntilTheServerHasIt()
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        StartQuiz(2);
        var hash = client.Logic.GetStateControlHash();
        var first = client.Peer.Next();
        // Issued while the first batch is under way. It is stored at once but must not join that
        // batch, even when the batch is sent again after the refusals.
        StartQuiz();
        client.Peer.Refuse(times: 4);

        Assert.Equal([1, 2, 3], StoredSerials);
        Assert.Equal(client.Logic.SerializedState, Saves.UserProfile);
        Assert.Equal("ProcessCommandsBatchRequest", first.Method);
        var (header, batch) = (first.Header.ProcessCommandsBatchRequest!, BatchIn(first));
        // The hash is the one taken after two commands, not the current one, and it is sent both
        // in the batch and in the header.
        Assert.Equal((hash, hash, 2), (batch.controlHash, header.hashCode, header.CommandCount));
        Assert.Equal(client.Content.SharedConfig.SharedLogicCrc, batch.SharedLogicCrc);

        Assert.Equal([1, 2], SerialsIn(client.Peer.Answer()));
        // An answer removes just the commands of its own batch.
        Assert.Equal([3], StoredSerials);
        Assert.Equal([3], SerialsIn(client.Peer.Answer()));
        Assert.Empty(StoredSerials);
    }

    [FreshFact]
    public void OnlineModeSendsOneBatchAtATimeAndLogsNothing()
    {
        using var client = new PlayingClient(SyncMode.Online).Begin();
        StartQuiz();
        var first = client.Peer.Next();
        Assert.Equal(client.Logic.GetStateControlHash(), first.Header.ProcessCommandsBatchRequest!.hashCode);
        // In this mode the hash travels in the header alone, and the whole state goes along in the
        // envelope.
        Assert.Equal(0, BatchIn(first).controlHash);
        Assert.Equal(client.Logic.SerializedState, first.Envelope.State);

        StartQuiz(2);
        client.Engine.RunFor(1);
        // The count was raised by sending the first batch. Commands 2 and 3 start no sync of their
        // own while it is unanswered.
        Assert.Equal(1, client.SaveCount);
        client.Peer.Answer();

        Assert.Equal([2, 3], SerialsIn(client.Peer.Answer()));
        Assert.Equal(client.Logic.SerializedState, Saves.UserProfile);
        Assert.Empty(StoredSerials);
    }

    [FreshFact]
    public void ABatchEndsWhereTheVersionChanges()
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        client.Config.CommandsSyncTimeout = 10;
        StartQuiz(2);
        var hash = client.Logic.GetStateControlHash();
        // The pause saves commands 1 and 2 together with the hash of the state after them. It has
        // to come before the version changes, because the batch that ends at command 2 needs that
        // hash.
        client.Engine.Minimize();
        client.Config.SharedConfig!.DefinitionsVersion++;
        StartQuiz();
        client.Engine.Restore();

        var (older, newer) = (client.Peer.Answer(), client.Peer.Answer());

        Assert.Equal([1, 2], SerialsIn(older));
        Assert.Equal(hash, BatchIn(older).controlHash);
        Assert.Equal([3], SerialsIn(newer));
        Assert.Equal(BatchIn(older).DefinitionsVersion + 1, BatchIn(newer).DefinitionsVersion);
    }

    /// <summary>
    /// The last command of a batch must carry a hash. The first edit removes it from command 2. The
    /// second gives command 2 another version, so the batch would have to end at command 1, which
    /// was saved without a hash.
    /// </summary>
    [FreshTheory]
    [InlineData("Hash = null", "Can't find command hash in last command: #1")]
    [InlineData("SharedLogicCrc = 1", "Command version changed, but I can't find command hash in prev command: #1")]
    public void ABatchWithoutAHashIsNotSent(string edit, string error)
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        client.Config.CommandsSyncTimeout = 10;
        StartQuiz(2);
        client.Engine.Minimize();
        client.File.Run($"update Command set {edit} where SerialNumber = 2");
        client.Engine.Restore();
        // Goes past the interval of 10, so a later attempt to send would show up in the calls.
        client.Engine.RunFor(11);

        client.ExpectCriticalError(error);
        Assert.Empty(client.Peer.Calls);
    }

    [FreshTheory]
    [InlineData(SyncMode.Local, "UserProfile", "abort")]
    [InlineData(SyncMode.Offline, "UserProfile", "abort")]
    [InlineData(SyncMode.Offline, "Command", "abort")]
    [InlineData(SyncMode.Offline, "Command", "rollback")]
    public void AFailedWriteIsNotReportedAsSavedAndIsTriedAgain(SyncMode mode, string table, string how)
    {
        using var client = new PlayingClient(mode).Begin();
        client.File.BreakWritesTo(table, how);
        StartQuiz(2);
        client.Engine.RunFor(1);

        client.ExpectCriticalError(StorageFailure);
        // When writing the commands fails, the profile is not kept either: both are stored or
        // neither is.
        Assert.Equal((0, true, false), (client.SaveCount, Saves.IsStorageEmpty, Saves.IsHaveAnyCommands));
        // Nothing is sent before it is safely on disk.
        Assert.Empty(client.Peer.Calls);

        client.File.Mend();
        // No new command is needed; the processor tries the same save again by itself.
        client.Engine.RunUntil(() => client.SaveCount == 1);
        Assert.Equal(client.Logic.SerializedState, Saves.UserProfile);
        Assert.Equal(mode == SyncMode.Offline ? [1, 2] : [], StoredSerials);
    }

    [FreshTheory]
    [InlineData(SyncMode.Local)]
    [InlineData(SyncMode.Offline)]
    public void PausingAndQuittingSaveWhateverTheBatchSizeAndInterval(SyncMode mode)
    {
        using var folder = new TempFolder();
        using (var client = new PlayingClient(mode, folder.Path).Begin())
        {
            (client.Config.CommandsBatchSize, client.Config.CommandsSyncTimeout) = (100, 100);
            StartQuiz();
            client.Engine.Minimize();
            Assert.Equal(client.Logic.SerializedState, Saves.UserProfile);

            client.Engine.Restore();
            // Disposing the client right after this is the one chance this command has to be
            // saved.
            SharedLogicCommand.MainModule.RegisterGlobalResult(70, "Last-minute");
        }

        var file = new Storage.SaveFile(folder.Path);
        // The profile is stored as bytes, so the name is cast to a blob and searched for inside
        // it.
        Assert.Equal(1L, file.Run("select instr(Data, cast('Last-minute' as blob)) > 0 from UserProfile"));
        // Offline mode still holds both commands, since the peer answered none.
        Assert.Equal(mode == SyncMode.Offline ? 2L : 0L, file.Run("select count(*) from Command"));
    }

    [FreshTheory]
    [InlineData(ResponseCode.HASH_CHECK_FAILED, true)]
    [InlineData(ResponseCode.HASH_CHECK_FAILED, false)]
    [InlineData(ResponseCode.LOST_COMMANDS, true)]
    [InlineData(ResponseCode.WRONG_SESSION, true)]
    public void ARejectionTakesTheServersProfileAndBlocks(ResponseCode code, bool carriesProfile)
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        StartQuiz();
        var ownProfile = client.Logic.SerializedState;
        // The single byte stands for any profile; it is stored as it came, without being read.
        client.Peer.Answer(new Response { ResponseCode = code, ActualUserProfile = carriesProfile ? [7] : null });
        client.Engine.ExpectError(code.ToString());

        StartQuiz();
        client.Engine.RunFor(1);
        client.Engine.Minimize();

        // A rejection without a profile leaves the client's own in place, yet the log is emptied
        // in both cases.
        Assert.Equal(carriesProfile ? [7] : ownProfile, Saves.UserProfile);
        Assert.Empty(StoredSerials);
        // The StartQuiz after the rejection was neither run nor sent, and it threw nothing.
        Assert.Equal((1, 1), (client.Logic.CommandSerialNumber, client.Peer.Calls.Count));
    }

    [FreshFact]
    public void AnyOtherRefusalKeepsTheLog()
    {
        using var client = new PlayingClient(SyncMode.Offline).Begin();
        StartQuiz();
        // A profile is sent along here too, but this code does not call for dropping the log or
        // blocking play.
        client.Peer.Answer(new Response { ResponseCode = ResponseCode.WRONG_CLIENT_VERSION, ActualUserProfile = [7] });
        client.Engine.ExpectError("WRONG_CLIENT_VERSION");

        Assert.Equal([1], StoredSerials);
        Assert.False(client.Processor.BlockedUntilGameRestart);
    }
}
