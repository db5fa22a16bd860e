/*
 * Pins down the request queue's contract: order, identity, retries, timeouts, cancellation and
 * failure reports. A test queues requests, then lets the scripted peer answer, refuse or ignore
 * them; each answer or refusal ends the oldest open call and steps the engine once, so its effects
 * can be asserted right after. CalledBack collects the names of requests whose callback ran, and
 * the peer's calls show what was really sent and when. Ordinary requests share one queue in which
 * the first blocks the rest, while asynchronous ones go out beside it.
 */
using System.Net;
using S;
using Tessel;
using Tessel.Platform;
using Tessel.Testing;
using VarnokLib.SaveSystem;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;
using VarnokLib.UniversalSerializer;

namespace Varnok.Client.Tests.Net;

public sealed class RequestQueueTests : ConnectedClient
{
    private static readonly Guid Player = new("00112233-4455-6677-8899-aabbccddeeff");

    [FreshFact]
    public void RequestsGoOutSignedOneAtATimeWithTheIdentityOfTheLatestAnswer()
    {
        // The header carries this as a signed number: 0xFFFFFFFE has the same 32 bits as -2, the
        // version expected below.
        Queue.SharedLogicCrc = 0xFFFFFFFE;
        Queue.SendRequest("First", new Request { InitRequest = new() }, data: [1], state: [2]);
        Send("Second");
        Send("Third");
        Peer.Refuse(2);
        Engine.RunFor(5);
        // First is on its third attempt, and the other two have not been sent, since a failing
        // request keeps its place at the head.
        Assert.Equal(["First", "First", "First"], Peer.Calls.Select(call => call.Method));

        var first = Peer.Answer(new Response
        {
            ResponseCode = ResponseCode.OK,
            PlayerId = Player.ToByteArray(),
            SessionId = 7,
            ShortId = 9,
        });
        // Neither an id of two bytes nor a short id of -1 may replace the stored identity, and nor
        // may the sixteen zero bytes and short id 0 of the answer after it. The player and 9 from
        // the first answer must survive both.
        var second = Peer.Answer(new Response { ResponseCode = ResponseCode.OK, PlayerId = [1, 2], ShortId = -1 });
        Peer.Answer(new Response { ResponseCode = ResponseCode.OK, PlayerId = new byte[16] });

        Assert.True(MessageCoder.CheckSignature(first.Body));
        Assert.Equal("http://127.0.0.1:50626/api/First", first.Address);
        Assert.Equal([[1], [2]], new[] { first.Envelope.Data, first.Envelope.State });
        Assert.Equal(
            (Application.DeviceId, NetworkType.UNDEFINED_NETWORK, -2, 1),
            (first.Header.DeviceUniqueId, first.Header.NetworkId, first.Header.SharedLogicVersion,
                first.Header.DefsVersion));
        // Headers show the identity known at sending: none for First, then the player and session
        // 7 for Second.
        Assert.Equal((Guid.Empty, 0), (new Guid(first.Header.UserId!), first.Header.SessionId));
        Assert.Equal((Player, 7), (new Guid(second.Header.UserId!), second.Header.SessionId));
        Assert.Equal((Player, 9), (Queue.PlayerId, Queue.ShortId));
        // First is missing because it was queued without a callback.
        Assert.Equal(["Second", "Third"], CalledBack);
    }

    [FreshFact]
    public void AStoredIdentityThatDoesNotParseReadsAsNone()
    {
        Assert.Equal((Guid.Empty, 0), (Queue.PlayerId, Queue.ShortId));
        var storage = Container.Resolve<IStorage>()!;
        // Neither text parses, the first as a Guid and the second as a number, so both read like
        // the unset values above.
        storage.SetString("PlayerId", "someone");
        storage.SetString("ShortId", "12x");

        Assert.Equal((Guid.Empty, 0), (Queue.PlayerId, Queue.ShortId));
    }

    [FreshTheory]
    [InlineData("refused", true, "warning Can't process request: Refused. Attemp: 2")]
    [InlineData("refused", false, "problem Can't process request: Refused. Attemp: 2")]
    [InlineData("status", true, "problem Server return wrong response code: 502 with message: Bad Gateway")]
    [InlineData("signature", true, "problem Can't process request - bad signature. Attemp: 2")]
    [InlineData("C1", true, "problem Can't process request - broken data: ")]
    [InlineData("", true, "problem Can't process request - broken data: ")]
    [InlineData("C0", true, "problem Can't process request - broken data: ")]
    [InlineData("90", true, "problem Can't process request - broken data: ")]
    [InlineData("93C0C0C401C0", true, "problem Can't process request - broken data: ")]
    public void AFailedAttemptIsRepeatedEverySecondAndReportedFromTheThirdOn(
        string failureOrBody, bool playsOffline, string expected)
    {
        // Only a refused connection is softened to a warning, and only if the client can play
        // offline. The other failures are problems even then.
        Config.EnableOfflineSharedLogic = playsOffline;
        var reports = new List<string>();
        Queue.OnConnectionProblem += (_, exception) => reports.Add($"problem {exception.Message}");
        Queue.OnConnectionWarning += (_, exception) => reports.Add($"warning {exception.Message}");
        Queue.OnFailed += (_, _) => reports.Add("failed");
        Send();

        for (var attempt = 0; attempt < 4; attempt++)
        {
            // Any value other than these three words is the response body in hex, sent with status
            // 200.
            if (failureOrBody == "refused")
                Peer.Refuse();
            else if (failureOrBody == "status")
                Peer.AnswerRaw([], HttpStatusCode.BadGateway);
            else if (failureOrBody == "signature")
                Peer.Answer(ResponseCode.BAD_SIGNATURE);
            else
                Peer.AnswerRaw(Convert.FromHexString(failureOrBody));
        }

        // Four failures give two reports, for the third and fourth attempts. The number in the
        // message counts earlier failures, so the first report says 2. A "failed" entry would
        // raise the count, as the request is not given up.
        Assert.Equal((2, 4), (reports.Count, Queue.CurrentRequestFailureCount));
        Assert.StartsWith(expected, reports[0]);
        Assert.InRange(Peer.Calls[3].Seconds - Peer.Calls[2].Seconds, 1, 1.1);
        // Bad answers are logged as errors from the first attempt on, even while they are not yet
        // reported. Refusals are not logged as errors.
        Assert.Equal(failureOrBody == "refused" ? 0 : 4, Engine.Messages(LogSeverity.Error).Count);
        Engine.AllowErrors("");
        // After four failures the request is still alive, and a good answer completes it once.
        Peer.Answer();
        Assert.Single(CalledBack);
    }

    [FreshFact]
    public void AnAttemptIsGivenUpAfterFifteenSecondsEvenIfItsAnswerHasArrivedMeanwhile()
    {
        Send();
        Engine.RunFor(17);
        Assert.True(Peer.Calls[0].Cancellation.IsCancellationRequested);
        // 15 seconds until the timeout plus the pause of one second make 16 between the two sends.
        // The extra 0.1 allows for frame length.
        Assert.InRange(Peer.Calls[1].Seconds - Peer.Calls[0].Seconds, 16, 16.1);

        // One frame now outlasts the timeout, so the answer and the expiry fall into the same
        // step. The expiry wins and the answer is discarded.
        Engine.FrameSeconds = 20;
        Peer.Answer();

        Assert.Empty(CalledBack);
        Assert.Contains("Can't process request: Connection timeout. Attemp: 1", Engine.Messages(LogSeverity.Info));
    }

    [FreshTheory]
    [InlineData(ResponseCode.BANNED, "Can't process request - bad server response code: BANNED here", "!")]
    [InlineData(ResponseCode.WRONG_REQUEST_SERIAL_NUMBER, "Can't process request: wrong request serial number", "")]
    public void ARefusedRequestIsDroppedAndTheNextGoesOut(ResponseCode code, string message, string loggedSuffix)
    {
        var failures = new List<string>();
        Queue.OnFailed += (_, exception) => failures.Add(exception.Message);
        Send("Refused");
        Send("Next");

        Peer.Answer(new Response { ResponseCode = code, ServerStackTrace = "here", DebugInfo = "!", SessionId = 5 });

        // The session 5 of the refused answer is not adopted: the next request still carries 0.
        Assert.Equal(0, Peer.Answer().Header.SessionId);
        Assert.Equal([message], failures);
        Assert.Equal(["Next"], CalledBack);
        // A ban shows the server's stack trace to subscribers, but the debug info is added only to
        // the log. A wrong serial number shows neither.
        Assert.Equal(message + loggedSuffix, Engine.ExpectError(message).Message);
    }

    [FreshTheory]
    [InlineData(ResponseCode.OK, false)]
    [InlineData(ResponseCode.OK, true)]
    [InlineData(ResponseCode.LOST_COMMANDS, false)]
    [InlineData(ResponseCode.LOST_COMMANDS, true)]
    public void ASubscriberThatCancelsOrThrowsCostsNoOtherRequest(ResponseCode code, bool throws)
    {
        Engine.AllowErrors("LOST_COMMANDS");
        var first = Send("First")!;
        Send("Second");
        var interferences = 0;
        // OK ends in OnComplete and LOST_COMMANDS in OnFailed, so subscribing to both covers every
        // case with one handler.
        Queue.OnComplete += (_, _) => Interfere();
        Queue.OnFailed += (_, _) => Interfere();

        Peer.Answer(code);
        Peer.Answer();

        // First's own callback is skipped in all four cases. For OK this also shows that
        // OnComplete is raised before the callback.
        Assert.Equal(["Second"], CalledBack);
        Assert.Equal(2, interferences);
        if (throws)
            Engine.ExpectError(code == ResponseCode.OK ? "Error in processing request 'First'" : "Boom");

        void Interfere()
        {
            // Interferes with the first event only; the second is merely counted, which shows that
            // Second ran its normal course.
            if (interferences++ > 0)
                return;
            if (throws)
                throw new InvalidOperationException("Boom");
            Queue.CancelRequest(first);
        }
    }

    [FreshFact]
    public void ParallelRequestsOvertakeAndCancelledOnesAreAborted()
    {
        var slow = Send("Slow")!;
        Send("Behind");
        var dropped = Send("Dropped", async: true)!;
        Send("Beside", async: true);
        Engine.Step();

        Queue.CancelRequest(dropped);
        // Cancelling aborted the call of Dropped, so the oldest open one is Beside. It completes
        // while Slow is still unanswered.
        Peer.Answer();
        // Cancelling the head of the queue frees it for Behind, which takes the next answer.
        Queue.CancelRequest(slow);
        Peer.Answer();
        // Longer than a timeout and a pause together, so a retry of a cancelled request would show
        // up in the calls.
        Engine.RunFor(20);

        Assert.Equal(["Dropped", "Beside", "Slow", "Behind"], Peer.Calls.Select(call => call.Method));
        Assert.Equal(["Beside", "Behind"], CalledBack);
    }

    [FreshFact]
    public void NothingIsSentInLocalStateModeNorAnsweredAfterAFreeze()
    {
        Config.UseLocalState = true;
        // In local state mode there is no request to hand back, so the result is null.
        Assert.Null(Send("Local"));
        Config.UseLocalState = false;
        Send("InFlight");
        Send("Waiting");
        Engine.Step();

        Queue.Freeze();
        // The frozen queue leaves the call open, so the peer can still answer it; the answer is
        // ignored and Waiting is never sent.
        Peer.Answer();
        Engine.RunFor(20);

        Assert.Equal("InFlight", Assert.Single(Peer.Calls).Method);
        Assert.Empty(CalledBack);
    }

    [FreshFact]
    public void EveryAttemptIsDumpedAndADumpedBodyIsPostedUnchanged()
    {
        Config.DebugWriteRequestsOnDisk = true;
        Send();
        Peer.Refuse();
        var sent = Peer.Answer(new Response { ResponseCode = ResponseCode.OK, SessionId = 3 });

        // The body is posted as it stands, with the header it was built with, although the session
        // has meanwhile become 3.
        Queue.SendRequestSerialized(sent.Body, (_, _) => CalledBack.Add("Again"));

        var again = Peer.Answer();
        Assert.Equal(sent.Body, again.Body);
        Assert.Equal("SyncTime", again.Method);
        Assert.Equal(["Any", "Again"], CalledBack);
        var dump = Serializer.Deserialize<BenchmarkRequest>(File.ReadAllBytes(RequestQueue.RequestsLogPath))!;
        // One entry per attempt, and both are equal, so a retry repeats the same bytes. The body
        // posted again is not dumped.
        Assert.Equal([sent.Body, sent.Body], dump.SerializedRequest!);
    }

    [FreshFact]
    public void RequestsWaitForAServerThatIsStillStarting()
    {
        var address = new TaskCompletionSource<string>();
        Container.RegisterInstance(new StartingServer(address.Task));
        Send();
        // Just under the timeout of 15 seconds: waiting for the address is neither a call nor a
        // failure yet.
        Engine.RunFor(14);
        Assert.Equal((0, 0), (Peer.Calls.Count, Queue.CurrentRequestFailureCount));

        address.SetResult("http://127.0.0.1:1234/api");
        Engine.Step();

        Assert.Equal("http://127.0.0.1:1234/api/Any", Assert.Single(Peer.Calls).Address);
    }

    [FreshTheory]
    [InlineData(true, "Disk full.")]
    [InlineData(false, "Connection timeout.")]
    public void AServerThatNeverStartsIsAnOutageAndNoOtherIsAskedInstead(bool saysWhy, string reason)
    {
        var address = new TaskCompletionSource<string>();
        // With a reason, the start has already failed before the request is queued. Without one
        // the address stays pending, and the attempts run into the timeout.
        if (saysWhy)
            address.SetException(new IOException(reason));
        Container.RegisterInstance(new StartingServer(address.Task));
        string? warning = null;
        Queue.OnConnectionWarning += (_, exception) => warning = exception.Message;
        Send();

        Engine.RunUntil(() => warning is not null);

        Assert.Contains(reason, warning);
        // The queue must not fall back to its usual address while a starting server is registered.
        Assert.Empty(Peer.Calls);
    }
}
