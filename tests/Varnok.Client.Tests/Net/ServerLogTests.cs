/*
 * Checks the client's remote log: how lines are numbered, batched, backed up on disk, resent and
 * carried over to the next process, and how the engine's own errors are posted. Only one batch is
 * under way at a time, and lines logged meanwhile wait for the next. Tests log through the static
 * ServerLog, then read the bodies that reach the scripted peer. That static state is why each
 * test, or each step of the test that spans processes, runs in a fresh process.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json;
using Tessel;
using Tessel.Testing;
using TesselDI;
using VarnokLib.ServerLogClient;
using VarnokLib.ServerLogProtocol;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Net;

/// <summary>
/// Holds a client per test instead of deriving from it, because settings and data folder differ and
/// one test needs several clients.
/// </summary>
public sealed class ServerLogTests
{
    [FreshFact]
    public void LinesArePostedInNumberedBatchesAndAnyStatusCountsAsDelivered()
    {
        using var client = StartClient();
        ServerLog.GameName = "Quiz";
        ServerLog.LogError("Tag", "one");
        var first = client.Peer.Next();
        ServerLog.LogInfo("Tag", "two");
        // The backup holds exactly the batch in flight; the line logged since then is not in it
        // yet.
        Assert.Equal(first.Body, File.ReadAllBytes(ServerLog.ServerLogPath));

        // Status 500 still counts as delivered: the next batch has only the second line, and
        // nothing is resent.
        client.Peer.AnswerRaw([], HttpStatusCode.InternalServerError);
        var second = client.Peer.AnswerRaw([]);
        client.Engine.RunFor(10);

        Assert.Equal("http://logs.example/WriteLog.ashx", first.Address);
        // The last literal starts with a space because a raw string cannot open with a further
        // quote. Trim applies to that literal alone and removes the space.
        Assert.Equal(
            """{"Messages":[{"Time":"2031-03-04T05:06:07.25Z","Message":"1 one","Tag":"Tag","Type":2,"""
            + $"\"PlayerId\":\"{Guid.Empty}\",\"PlayerIdString\":\"{Guid.Empty}\","
            + $$""" "Game":"Quiz","BuildVersion":"{{Tessel.Platform.Application.Version}}","Platform":3}]}""".Trim(),
            Encoding.UTF8.GetString(first.Body));
        Assert.Equal(["2 two"], Lines(second.Body));
        Assert.Equal(2, client.Peer.Calls.Count);
        Assert.False(File.Exists(ServerLog.ServerLogPath));
    }

    [FreshFact]
    public void ABatchIsResentFifteenTimesWithGrowingPausesAndThenJoinsTheNext()
    {
        using var client = StartClient();
        // With frames of half a second, the measured gaps overshoot by fractions, which the cast
        // to int below cuts off.
        client.Engine.FrameSeconds = 0.5;
        ServerLog.LogInfo("Tag", "one");
        client.Peer.Refuse();
        ServerLog.LogInfo("Tag", "two");

        // With the refusal above, this makes sixteen calls: the first attempt and fifteen resends,
        // with pauses growing from 2 to 16 seconds.
        client.Peer.Refuse(15);

        var calls = client.Peer.Calls.ToList();
        Assert.Equal(Enumerable.Range(2, 15), calls.Zip(calls[1..], (a, b) => (int)(b.Seconds - a.Seconds)));
        // A resent batch stays as it was. The line "two" was logged after the first refusal and
        // joins only when the batch is rebuilt.
        Assert.All(calls, call => Assert.Equal(["1 one"], Lines(call.Body)));
        Assert.Equal(["1 one", "2 two"], Lines(client.Peer.Next().Body));
        client.Engine.ExpectError("Unable to send log to server http://logs.example/");
    }

    [Fact]
    public void UndeliveredLinesAndTheNumberingOutliveProcessesThatSendNothing()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        // The line "off" is logged while the log is disabled. It is neither kept nor numbered, so
        // "two" gets number 2.
        foreach (var (line, isEnabled) in new[] { ("one", true), ("off", false), ("two", true) })
        {
            FreshProcess.Run(() =>
            {
                // Disposed without stepping the engine, so the line can reach the next process
                // only through the shared folder.
                using var client = StartClient(path);
                client.Config.LogServerEnabled = isEnabled;
                ServerLog.LogInfo("Tag", line);
            });
        }

        FreshProcess.Run(() =>
        {
            using var client = StartClient(path);
            ServerLog.LogInfo("Tag", "three");
            Assert.Equal(["1 one", "2 two", "3 three"], Lines(client.Peer.Next().Body));
        });
    }

    [FreshTheory]
    [InlineData("""{"Messages":[{"Message":"old"}]}""", 1_048_576, 2)]
    [InlineData("""{"Messages":[{"Message":"old"}]}""", 1_048_577, 1)]
    [InlineData("""{"Messages":[{"Mess""", 0, 1)]
    [InlineData("""{"Messages":null}""", 0, 1)]
    public void ABackupThatIsBrokenOrTooBigIsLeftOut(string backup, int length, int expectedLines)
    {
        using var client = StartClient();
        // Padding with spaces changes the size but not the JSON, and a length of 0 leaves the text
        // as it is. The file must be there before the first line is logged.
        File.WriteAllText(ServerLog.ServerLogPath, backup.PadRight(length));

        ServerLog.LogInfo("Tag", "new");

        Assert.Equal(expectedLines, Lines(client.Peer.Next().Body).Count);
    }

    [FreshFact]
    public void AStorageThatLogsWhileThePlayerIdIsReadDoesNotRecurse()
    {
        using var client = StartClient();
        ContainerHolder.Container.RegisterInstance<IPlayerIdProvider>(new PlayerOnBrokenStorage());

        ServerLog.LogInfo("Tag", "line");

        // The inner line is logged while the outer one is being built, so it gets the lower
        // number. It must not ask for the player id again, or the two would call each other
        // without end.
        Assert.Equal(["1 GetString", "2 line"], Lines(client.Peer.Next().Body));
    }

    [FreshFact]
    public void TheEnginesErrorsArePostedOnce()
    {
        using var client = StartClient();
        client.Config.LogCollectTesselErrors = true;
        // Collecting the engine's errors does not depend on the switch for log lines. With that
        // off, the error post is the only call.
        client.Config.LogServerEnabled = false;
        client.Engine.AllowErrors("bad");
        // The first use of ServerLog sets up the collecting, so errors must be logged after it to
        // be seen.
        ServerLog.LogInfo("Tag", "makes the client");
        client.Engine.Step();

        Log.Warning("mild");
        Log.Error("bad");
        Log.Exception(new IOException("bad too"));
        // Lost error reports are not resent: ten more seconds bring no second call.
        client.Peer.Refuse();
        client.Engine.RunFor(10);

        var call = Assert.Single(client.Peer.Calls);
        Assert.Equal("http://logs.example/CountLogError.ashx", call.Address);
        // Both errors share one post and the warning is left out. An exception is written as its
        // type name and message, and an unset game name as "Undefined".
        Assert.Equal(
            """{"Game":"Undefined","Errors":["bad","IOException: bad too"]}""", Encoding.UTF8.GetString(call.Body));
    }

    private static ConnectedClient StartClient(string? dataFolder = null)
    {
        var client = new ConnectedClient(dataFolder);
        client.Config.LogServerEnabled = true;
        client.Config.LogServer = "http://logs.example/";
        // A fixed clock makes the time in each posted line predictable, so a body can be compared
        // as text.
        ContainerHolder.Container.RegisterInstance<ITimeProvider>(new StoppedClock());
        return client;
    }

    private static List<string?> Lines(byte[] body) =>
        JsonConvert.DeserializeObject<LogMessagesGroup>(Encoding.UTF8.GetString(body))!.Messages
            .ConvertAll(line => line.Message);

    private sealed class StoppedClock : ITimeProvider
    {
        public bool IsSynced => true;

        /// <summary>
        /// The quarter second shows that fractions survive in the posted time, as 07.25Z.
        /// </summary>
        public DateTime Now => ScriptedPeer.ServerTime.AddSeconds(0.25);
    }

    private sealed class PlayerOnBrokenStorage : IPlayerIdProvider
    {
        public Guid PlayerId
        {
            get
            {
                // Logs from inside the getter, as a failing storage would, and so calls back into
                // the log that is asking for the id.
                ServerLog.LogException("Storage", "GetString");
                return Guid.Empty;
            }
            set => throw new NotSupportedException();
        }

        public int ShortId => 0;

        public string DeviceId => "";
    }
}
