/*
 * Checks how SharedTime carries server time on between answers, with a scripted peer and an engine
 * whose time the tests move by hand. The constructor starts the clock and logs its sync and desync
 * events in order, so a test can compare the whole sequence at its end. The tests answer a call,
 * let time pass and then read Now, IsSynced or the calls that reached the peer.
 */
using Tessel;
using Tessel.Hosting;
using Tessel.Testing;
using VarnokLib.ServerClientUtils;

namespace Varnok.Client.Tests.Net;

public sealed class SharedTimeTests : ConnectedClient
{
    private readonly SharedTime _clock;
    private readonly List<string> _events = [];

    public SharedTimeTests()
    {
        _clock = Start<SharedTime>();
        _clock.OnTimeSync += () => _events.Add("sync");
        _clock.OnTimeDesync += () => _events.Add("desync");
    }

    private double SecondsPastAnswer => (_clock.Now - ScriptedPeer.ServerTime).TotalSeconds;

    [FreshFact]
    public void FromTheFirstAnswerOnTheDevicesDateNoLongerCounts()
    {
        Engine.RunFor(5);
        Assert.Equal((Time.UtcNow, false), (_clock.Now, _clock.IsSynced));

        Assert.NotNull(Peer.Answer().Header.SyncTime);
        Engine.Host.UtcNow += TimeSpan.FromDays(3);
        Engine.RunFor(10);

        Assert.Equal(10, SecondsPastAnswer, 0.001);
        Assert.Equal((DateTimeKind.Utc, true), (_clock.Now.Kind, _clock.IsSynced));
    }

    /// <summary>
    /// The answer at 0 s leads to a sync at 60 s. The two answers at 20 s share one at 80 s, even
    /// though the sync at 60 s is answered in between. The run stops near 111 s, so a duplicate of
    /// the sync at 80 s would show up in the list of calls.
    /// </summary>
    [FreshFact]
    public void EveryAnswerSchedulesASyncAMinuteLaterButOnlyOneWaitsAtATime()
    {
        Peer.Answer();
        Engine.RunFor(20);
        Send();
        Peer.Answer();
        Send();
        Peer.Answer();

        Assert.Equal(60, Peer.Next(withinSeconds: 41).Seconds, 0.2);
        Peer.Answer();
        Assert.Equal(80, Peer.Next().Seconds, 0.2);
        Engine.RunFor(1);
        Peer.Answer();
        Engine.RunFor(30);

        Assert.Equal(["SyncTime", "Any", "Any", "SyncTime", "SyncTime"], Peer.Calls.Select(call => call.Method));
    }

    [FreshFact]
    public void OnlineItRefusesToRunAheadAfterHalfAnHourOfSilence()
    {
        Peer.Answer();
        Engine.Skip(31 * 60);
        // Now is read twice to show that a repeated read neither moves the clock nor raises a
        // second desync.
        Assert.Equal((0, 0, false), (SecondsPastAnswer, SecondsPastAnswer, _clock.IsSynced));

        _clock.SetSuspend(true);
        Assert.Equal(31 * 60, SecondsPastAnswer, 0.1);
        Peer.Answer();

        Assert.Equal(["sync", "desync", "sync"], _events);
    }

    [FreshFact]
    public void OfflineItRunsOn()
    {
        Peer.Answer();
        Engine.Host.Reachability = Reachability.NotReachable;

        Engine.Skip(7200);

        Assert.Equal(7200, SecondsPastAnswer, 0.1);
        Assert.True(_clock.IsSynced);
    }

    [FreshFact]
    public void APauseDesyncsItUntilTheSyncSentOnResuming()
    {
        Peer.Answer();
        Engine.Minimize();
        Engine.Skip(20);
        Engine.Restore();
        Assert.False(_clock.IsSynced);
        // The 20 s spent minimized are counted even while the clock is out of sync.
        Assert.Equal(20, SecondsPastAnswer, 0.1);

        Peer.Next(withinSeconds: 1);
        Peer.Answer();

        Assert.Equal(["sync", "desync", "sync"], _events);
    }
}
