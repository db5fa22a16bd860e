/*
 * Checks how the client judges its connection: from the outcome of queued requests, by an
 * on-demand check, by probing a host and by timing a TCP connect. Apart from the ping, which uses
 * real loopback sockets, the tests drive a scripted peer whose requests hang until answered or
 * refused. Each test alternates between ending a request and running the engine, since callbacks
 * and timeouts show only once frames have passed.
 */
using System.Net;
using System.Net.Sockets;
using Tessel.Hosting;
using Tessel.Testing;
using VarnokLib.NetworkUtils;
using VarnokLib.ServerClientUtils;

namespace Varnok.Client.Tests.Net;

public sealed class ReachabilityTests : ConnectedClient
{
    [FreshFact]
    public void TheClientIsOnlineOnlyFromAnAnswerUntilTheNextTrouble()
    {
        var events = new List<string>();
        var state = Start<NetworkState>();
        state.OnOffline += () => events.Add("offline");
        state.OnTimeToReplaceStateOnServer += () => events.Add("online");
        state.OnTimeToSaveStateOnServer += () => events.Add("resumed");
        Assert.True(state.OfflineMode);
        Send();
        Send();
        Peer.Answer();
        // The second request has now failed twice, which is still tolerated; the two refusals
        // further down bring it to four and past the limit.
        Peer.Refuse(2);
        Assert.False(state.OfflineMode);

        Peer.Refuse(2);
        Engine.Minimize();
        // A restore while offline adds no "resumed"; the same pair of calls after the next answer
        // does.
        Engine.Restore();
        Assert.True(state.OfflineMode);
        Peer.Answer();
        Engine.Minimize();
        Engine.Restore();

        Engine.Host.Reachability = Reachability.NotReachable;
        Engine.RunFor(2.1);
        Engine.Host.Reachability = Reachability.LocalNetwork;
        // A network that is back does not end offline mode by itself. No request is answered here,
        // so no third "online" follows.
        Engine.RunFor(5);

        Assert.True(state.OfflineMode);
        Assert.Equal(["online", "offline", "online", "resumed", "offline"], events);
    }

    [FreshFact]
    public void ChecksShareOneRequestAndACallbackMayStartTheNext()
    {
        var results = new List<string>();
        var checker = Engine.Add<ConnectionChecker>();
        checker.CheckConnection(() => results.Add("a ok"), () => results.Add("a failed"), timeout: 2);
        // Joins the request already under way, so the timeout of 2 governs and not this 100. Its
        // failure callback starts check c, which needs a request of its own.
        checker.CheckConnection(
            () => results.Add("b ok"),
            () => checker.CheckConnection(() => results.Add("c ok"), () => results.Add("c failed"), timeout: 2),
            timeout: 100);

        Engine.RunFor(2.5);
        Peer.Answer();
        Engine.RunFor(20);

        Assert.Equal(["a failed", "c ok"], results);
        // Two calls for three checks: the shared one was aborted at its timeout, and the one for c
        // was answered.
        Assert.Equal([true, false], Peer.Calls.Select(call => call.Cancellation.IsCancellationRequested));
    }

    [FreshFact]
    public void TheProbeOfTheServersHostReleasesWorkersAndNeverBlocksTheMainThread()
    {
        Engine.Add<InternetReachabilityInit>();
        Engine.Step();
        var internet = Container.Resolve<IInternetReachability>()!;
        var isReleased = false;
        var worker = new Thread(() => isReleased = internet.WaitInternet(30_000));
        worker.Start();

        // Even a 404 proves that the host was reached, so the waiting worker is released.
        Assert.Equal("https://127.0.0.1/", Peer.AnswerRaw([], HttpStatusCode.NotFound).Address);
        Engine.Step();
        worker.Join();
        Assert.True(isReleased && internet.HasInternet);
        // On the main thread the wait returns false at once and logs an error, although
        // HasInternet is true at this point.
        Assert.False(internet.WaitInternet(30_000));
        Engine.ExpectError("Can't wait on main thread");

        Engine.RunFor(13.5);
        Assert.False(internet.HasInternet);
    }

    [FreshFact]
    public void TheVerifierTakesOnlyAPageThatLoads()
    {
        Engine.Add<InternetReachabilityDI>(verifier => verifier.ProbeAddress = "http://probe.example/");

        // Unlike the probe above, this one needs a success status: 403 leaves it without internet,
        // and an empty page with 200 is enough.
        Peer.AnswerRaw([], HttpStatusCode.Forbidden);
        var internet = Container.Resolve<IInternetReachability>()!;
        Assert.False(internet.HasInternet);

        Peer.AnswerRaw([]);
        Assert.True(internet.HasInternet);
    }

    [FreshFact]
    public void APingMeasuresAListenerAndGivesUpOnOtherHosts()
    {
        // Port 0 lets the system choose a free port, which is read back below.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Assert.NotEqual(TcpPing.GiveUpMilliseconds, TcpPing.TcpPingServer("127.0.0.1", port));

        listener.Stop();
        using var impatience = new CancellationTokenSource(millisecondsDelay: 200);
        Assert.Equal(TcpPing.GiveUpMilliseconds, TcpPing.TcpPingServer("127.0.0.1", port, impatience.Token));
        // A host name of 300 characters is too long for DNS, so the lookup itself fails and gives
        // int.MaxValue.
        Assert.Equal(int.MaxValue, TcpPing.TcpPingServer(new string('x', 300)));
    }
}
