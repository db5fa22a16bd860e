using Ferrowick.Server.Players;
using Ferrowick.Server.Storage;
using Ferrowick.Server.Tests.Support;
using S;
using Varnok.Testing;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Players;

public class ContendedRowTests : ServerTest
{
    [Fact]
    public async Task ABatchWhoseRowChangesUnderEveryReplayIsAnsweredAsOneWhoseSessionWasReplaced()
    {
        var ada = Device("ada");
        var stored = (await ada.Init()).Data!;

        // The same player and state under another logic version, which neither the replay nor its hash reads.
        var other = Serializer.Deserialize<UserProfile>(stored)!;
        other.SharedLogicVersion ^= 1;
        var changed = Serializer.Serialize(other);

        // Whenever a replay's outcome is about to be stored, another write has just come between: the row holds the
        // other profile, and the store finds it changed.
        ExecuteSql($"""
            CREATE TABLE laps (lap INTEGER);
            CREATE TRIGGER contended BEFORE UPDATE OF profile ON players BEGIN
                INSERT INTO laps VALUES (1);
                UPDATE players
                SET profile = CASE WHEN OLD.profile = {Hex(stored)} THEN {Hex(changed)} ELSE {Hex(stored)} END
                WHERE short_id = OLD.short_id;
                SELECT RAISE(IGNORE);
            END
            """);
        List<Command> commands = [ada.Play(new MainModule_StartQuiz())];

        var answer = await ada.SendBatch(commands);

        Assert.Equal(ResponseCode.WRONG_SESSION, answer.Code);
        Assert.Contains(answer.Header.ActualUserProfile, new[] { stored, changed });
        Assert.Equal(PlayerCalls.MaxReplays, (long)ExecuteSql("SELECT count(*) FROM laps")!);

        // Nothing of it was stored, and the session is still the device's.
        ExecuteSql("DROP TRIGGER contended");
        (await ada.SendBatch(commands)).AssertOk();
        var now = Caller.Load((await Device("ada").Init()).Data);
        Assert.Equal(ada.Logic.CommandSerialNumber, now.CommandSerialNumber);
        Assert.Equal(ada.Logic.GetStateControlHash(), now.GetStateControlHash());
    }

    [Fact]
    public async Task BatchesBesideADeviceThatSignsInOverAndOverUnderTwoKeysEndAndLoseNothingAnsweredOk()
    {
        // Under the first key, each sign-in opens the batches' session again; under the second, it ends it.
        var ada = Device("ada");
        ada.IdempotencyKey = "first";
        await ada.Init();
        var stateAfter = new List<byte[]> { ada.Logic.SerializedState };
        using var done = new CancellationTokenSource();
        var signIns = Task.Run(async () =>
        {
            for (var count = 0; !done.IsCancellationRequested; count++)
            {
                var device = Device("ada");
                device.IdempotencyKey = count % 2 == 0 ? "second" : "first";
                await device.Init();
            }
        });

        var commands = new List<Command>();
        var answers = new List<ResponseCode>();
        for (var batch = 0; batch < 30; batch++)
        {
            for (var result = 0; result < 200; result++)
                commands.Add(ada.Play(new MainModule_RegisterGlobalResult { result = result + batch }));
            stateAfter.Add(ada.Logic.SerializedState);
            answers.Add((await ada.SendBatch(commands)).Code);
        }

        await done.CancelAsync();
        await signIns;
        Assert.All(answers, code => Assert.Contains(code, (ResponseCode[])[ResponseCode.OK, ResponseCode.WRONG_SESSION]));
        var lastOk = answers.LastIndexOf(ResponseCode.OK) + 1;
        var stored = Caller.Load((await Device("ada").Init()).Data);
        Assert.Equal(Caller.Load(stateAfter[lastOk]).GetStateControlHash(), stored.GetStateControlHash());
    }

    [Fact]
    public async Task ASignInKeepsWhatWasStoredSinceItReadTheRowAndNeedsNoSecondLap()
    {
        using var database = Database.Open(Path.Combine(DataDirectory, "store"));
        var store = new PlayerStore(database);
        var ada = await database.TransactAsync(() => store.StartSession("ada", null, Id(1), 1, [1]));

        // Between the sign-in's read and its write, a batch of the old session stores its outcome.
        var read = await database.TransactAsync(() => store.FindByDevice("ada"));
        Assert.True(await database.TransactAsync(() => store.SaveProfile(ada, 1, [2])));
        var again = await database.TransactAsync(() => store.StartSession("ada", read!.Profile, Id(9), 2, [1]));

        Assert.Equal(ada with { Profile = [2] }, again, PlayerComparer);
        Assert.Equal([2], (await database.TransactAsync(() => store.FindInSession(Id(1), 2)))?.Profile);
        Assert.Null(await database.TransactAsync(() => store.FindInSession(Id(1), 1)));

        // Two sign-ins of a new device that both found it unknown: the later takes the player that the first made.
        var bob = await database.TransactAsync(() => store.StartSession("bob", null, Id(3), 3, [3]));
        var late = await database.TransactAsync(() => store.StartSession("bob", null, Id(4), 4, [4]));
        Assert.Equal(bob, late, PlayerComparer);
        Assert.NotNull(await database.TransactAsync(() => store.FindInSession(Id(3), 4)));
    }

    private static IEqualityComparer<Player> PlayerComparer { get; } = EqualityComparer<Player>.Create(
        (x, y) => (x!.ShortId, Convert.ToHexString(x.Id), Convert.ToHexString(x.Profile))
            == (y!.ShortId, Convert.ToHexString(y.Id), Convert.ToHexString(y.Profile)));

    private static byte[] Id(byte value) => [.. Enumerable.Repeat(value, 16)];

    private static string Hex(byte[] bytes) => $"x'{Convert.ToHexString(bytes)}'";

    private object? ExecuteSql(string sql) => SqliteFile.Run(Path.Combine(DataDirectory, "server.db"), sql);
}
