/*
 * Checks that batches of commands change a player's stored profile once, wholly or not at all. A
 * test signs in, Play makes a command and applies it to the client's own Logic, SendBatch sends
 * commands with a hash of the expected state, and Init fetches what the server stored. As Play
 * moves Logic on at once, a state or hash that a test needs later must be taken before the next
 * Play. Some tests reach into the server's database file to hold its lock or make a write fail.
 */
using Ferrowick.Server.Players;
using Ferrowick.Server.Tests.Support;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using S;
using Varnok.Testing;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Server.Tests.Players;

public class BatchTests : ServerTest
{
    [Fact]
    public async Task CommandsAreAppliedOnceHoweverOftenTheyAreSent()
    {
        var ada = await SignIn("ada");
        List<Command> commands = [ada.Play(new MainModule_StartQuiz()), ada.Play(new MainModule_StartQuiz())];
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ada.SendBatch(commands)));
        Assert.All(answers, answer => answer.AssertOk());

        // Of these three commands only the last is new. The repeat of the first two after it has
        // nothing left to apply, so even its wrong hash is not held against it.
        commands.Add(ada.Play(new MainModule_StartQuiz()));
        (await ada.SendBatch(commands)).AssertOk();
        (await ada.SendBatch(commands[..2], hash: 12345)).AssertOk();

        // The left argument is read before Init runs, which loads the stored state into Logic; the
        // other way round, the state would be compared with itself.
        Assert.Equal(ada.Logic.SerializedState, (await ada.Init()).Data);
    }

    [Fact]
    public async Task BatchesOfOnePlayerThatArriveTogetherApplyOneAfterAnother()
    {
        // Each batch repeats the ones before it, so in whatever order they come, none is refused and the last counts.
        // Two replays of one stored state would lose the work of one of them.
        var ada = await SignIn("ada");
        var batches = new List<(List<Command> Commands, int Hash)>();
        // As many batches as one player may have running and waiting together; a further one could
        // be turned away.
        for (var count = 1; count <= PlayerTurns.MaxCallers; count++)
        {
            // Copies the previous list, so that adding commands does not lengthen the batches
            // already made. The first batch holds 500 commands, the second 1,000.
            var commands = batches is [.., var last] ? [.. last.Commands] : new List<Command>();
            for (var result = 0; result < 500; result++)
                commands.Add(ada.Play(new MainModule_RegisterGlobalResult { result = result + count }));
            // The hash must be taken here, while Logic stands exactly at this batch's last
            // command.
            batches.Add((commands, ada.Logic.GetStateControlHash()));
        }

        var answers = await Task.WhenAll(
            batches.Select(batch => Task.Run(() => ada.SendBatch(batch.Commands, batch.Hash))));

        Assert.All(answers, answer => answer.AssertOk());
        Assert.Equal(ada.Logic.SerializedState, (await Device("ada").Init()).Data);
    }

    [Fact]
    public async Task ASignInBesideABatchNeitherLosesItNorLetsItThroughOnTheOldSession()
    {
        // Which call wins depends on timing, so the race is run several times, each with a device
        // of its own.
        for (var round = 0; round < 10; round++)
        {
            var ada = await SignIn($"ada {round}");
            var before = ada.Logic.SerializedState;
            var commands = Enumerable.Range(0, 200).Select(_ => ada.Play(new MainModule_CheckEnergy())).ToList();

            var batch = Task.Run(() => ada.SendBatch(commands));
            var signIn = Task.Run(() => Device($"ada {round}").Init());
            var (applied, opened) = (await batch, await signIn);

            // Either the batch came first and the new session holds it, or the session did and the batch is refused.
            var profile = opened.Data;
            Assert.Contains(applied.Code, (ResponseCode[])[ResponseCode.OK, ResponseCode.WRONG_SESSION]);
            Assert.Equal(applied.Code == ResponseCode.OK ? ada.Logic.SerializedState : before, profile);
            // A further sign-in shows that the row still holds what the first one returned, so a
            // refused batch did not write afterwards.
            Assert.Equal(profile, (await Device($"ada {round}").Init()).Data);
        }
    }

    [Fact]
    public async Task ABatchWhoseCallerHungUpWhileItWaitedIsNotReplayed()
    {
        var ada = await SignIn("ada");
        var first = MessageCoder.AddSignature(ada.BatchEnvelope([ada.Play(new MainModule_StartQuiz())]));
        var afterFirst = ada.Logic.SerializedState;
        // Holds only the second command, which follows on from the first. Were it replayed, it
        // would be accepted and the stored state would differ from afterFirst.
        var second = MessageCoder.AddSignature(ada.BatchEnvelope([ada.Play(new MainModule_StartQuiz())]));

        // The first batch holds the session's turn while it waits for the database, which another writer holds.
        using var writer = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ConnectionString);
        writer.Open();
        // Takes SQLite's write lock at once, without waiting for a first write.
        using (var lockIt = new SqliteCommand("BEGIN IMMEDIATE", writer))
            lockIt.ExecuteNonQuery();
        var answered = Task.Run(() => ada.Post(first));
        // Gives the first batch time to take the turn, so that the second has to queue behind it.
        await Task.Delay(300);
        using (var giveUp = new CancellationTokenSource(TimeSpan.FromMilliseconds(300)))
        {
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Caller.Http.PostAsync(
                Server.ApiAddress + "/AnyMethod", new ByteArrayContent(second), giveUp.Token));
        }

        // The server needs time to notice the hang-up while the first batch still blocks the turn.
        // If the lock went sooner, the second might get its turn before its cancellation.
        await Task.Delay(300);
        using (var unlock = new SqliteCommand("ROLLBACK", writer))
            unlock.ExecuteNonQuery();

        (await answered).AssertOk();
        Assert.Equal(afterFirst, (await Device("ada").Init()).Data);
    }

    [Theory]
    [InlineData(ResponseCode.WRONG_SESSION)]
    [InlineData(ResponseCode.LOST_COMMANDS)]
    [InlineData(ResponseCode.WRONG_COMMAND_ORDER)]
    [InlineData(ResponseCode.HASH_CHECK_FAILED)]
    [InlineData(ResponseCode.WRONG_REQUEST_DATA)]
    [InlineData(ResponseCode.UNKNOWN_SHARED_LOGIC_EXCEPTION)]
    [InlineData(ResponseCode.USER_STATE_SIZE_OVERFLOW)]
    [InlineData(ResponseCode.UNSUPPORTED_COMMANDS)]
    public async Task ARefusedBatchChangesNothingAndReturnsTheStoredProfile(ResponseCode code)
    {
        // Each case spoils one thing in a batch that would otherwise be accepted. The Login batch
        // stored first gives the player a profile of its own to compare with.
        var ada = await SignIn("ada");
        (await ada.SendBatch([ada.Play(new MainModule_Login { season = 3 })])).AssertOk();
        var stored = ada.Logic.SerializedState;
        var commands = Enumerable.Range(0, 3).Select(_ => ada.Play(new MainModule_StartQuiz())).ToList();
        switch (code)
        {
            case ResponseCode.WRONG_SESSION:
                await SignIn("ada");
                break;
            case ResponseCode.LOST_COMMANDS:
                // The first command left is then one ahead of the serial number the server
                // expects.
                commands.RemoveAt(0);
                break;
            case ResponseCode.WRONG_COMMAND_ORDER:
                // Swaps the last two, giving 1, 3, 2. The first still follows on from the stored
                // state, so nothing counts as lost there.
                commands.Reverse(1, 2);
                break;
            case ResponseCode.HASH_CHECK_FAILED:
                // Played but not added to the batch, so the hash sent covers a command that the
                // server never sees.
                ada.Play(new MainModule_DebugGiveEnergy());
                break;
            case ResponseCode.WRONG_REQUEST_DATA:
                // MessagePack never uses the byte 0xC1. It stands in the last command, so the two
                // good ones before it must not be kept either.
                commands[2].SerializedCommandData = [0xC1];
                break;
            case ResponseCode.UNKNOWN_SHARED_LOGIC_EXCEPTION:
                commands[2].Timestamp = -1;
                break;
            case ResponseCode.USER_STATE_SIZE_OVERFLOW:
                // The call itself is small enough to be read; it is the state after the command
                // that grows too large.
                commands.Add(ada.Play(new PropertyModule_SetSpotted { id = new string('x', 300_000) }));
                break;
            case ResponseCode.UNSUPPORTED_COMMANDS:
                commands.Add(ada.Play(new MainModule_DebugGiveEnergy()));
                break;
        }

        var answer = await ada.SendBatch(commands);

        Assert.Equal(code, answer.Code);
        Assert.Equal(stored, answer.Header.ActualUserProfile);
        Assert.Equal(stored, (await ada.Init()).Data);
        // .NET starts each frame of a stack trace with these spaces and "at", so this finds a
        // refusal logged as an exception.
        Assert.DoesNotContain(Log.Lines, line => line.Contains("   at "));
    }

    [Fact]
    public async Task TheClientsStateOnlyServesToExplainAMismatch()
    {
        var ada = await SignIn("ada");
        List<Command> commands = [ada.Play(new MainModule_RegisterGlobalResult { result = 111 })];
        var honestHash = ada.Logic.GetStateControlHash();
        // Changes Logic only, so the default hash and the forged state both disagree with the
        // commands sent.
        ada.Play(new MainModule_RegisterGlobalResult { result = 999_999 });
        var forged = ada.Logic.SerializedState;

        var refusal = await ada.SendBatch(commands, state: forged);
        var info = JsonConvert.DeserializeObject<HashMismatchInfo>(refusal.Header.DebugInfo!)!;
        Assert.Contains(nameof(MainModule_RegisterGlobalResult), info.Commands);
        Assert.Contains("\"GlobalScore\": 999999", info.Client);
        Assert.Contains("\"GlobalScore\": 111", info.Server);
        // A state that cannot be decoded does not change the refusal, since the hash alone
        // decides.
        Assert.Equal(ResponseCode.HASH_CHECK_FAILED, (await ada.SendBatch(commands, state: [0xC1])).Code);

        (await ada.SendBatch(commands, honestHash, forged)).AssertOk();
        // Replaces Logic, which still holds the forged score, with what the server stored.
        await ada.Init();
        Assert.Equal(111, ada.Logic.GetModule<MainModule>()!.GlobalScore);
    }

    [Fact]
    public async Task AWriteThatFailsIsNotAnsweredOkAndCanBeRepeated()
    {
        var ada = await SignIn("ada");
        List<Command> commands = [ada.Play(new MainModule_StartQuiz())];
        // The trigger fires after the row has changed, and SQLite's FAIL does not undo that
        // change, so the server has to roll it back itself.
        ExecuteSql("CREATE TRIGGER broken AFTER UPDATE ON players BEGIN SELECT RAISE(FAIL, 'disk is full'); END");

        var failure = await ada.SendBatch(commands);

        // The client gets no detail of the failure; the cause is found only in the error log.
        Assert.Equal((ResponseCode.SERVER_EXCEPTION, null), (failure.Code, failure.Header.DebugInfo));
        Assert.True(Log.Errors.TryDequeue(out var logged));
        Assert.Contains("disk is full", logged);

        // Had the failed write stayed, the batch would count as applied and its hash would go unchecked.
        ExecuteSql("DROP TRIGGER broken");
        Assert.Equal(ResponseCode.HASH_CHECK_FAILED, (await ada.SendBatch(commands, hash: 1)).Code);
        (await ada.SendBatch(commands)).AssertOk();
    }

    private string DatabasePath => Path.Combine(DataDirectory, "server.db");

    private void ExecuteSql(string sql) => SqliteFile.Run(DatabasePath, sql);
}
