/*
 * Tests sign-in, session checks and persistence against the real in-process server, through
 * Callers that stand for devices. Init stores the player id, session id and rules engine that a
 * Caller's later requests rely on, so tests sign in before they play commands. Changing PlayerId
 * by hand forges a request.
 */
using Ferrowick.Server.Tests.Support;
using S;

namespace Ferrowick.Server.Tests.Players;

public class SessionTests : ServerTest
{
    [Fact]
    public async Task ADeviceKeepsItsPlayerAndGetsANewSessionEachTime()
    {
        var first = await Device("ada").Init();
        var again = await Device("ada").Init();
        var other = await Device("bob").Init();

        var profile = first.Read<UserProfile>();
        Assert.Equal(first.Header.PlayerId, profile.UserId);
        Assert.Equal(Caller.Load(first.Data).SerializableModules.Select(type => type.Name), profile.ModulesDict!.Keys);
        Assert.Equal(first.Data, again.Data);
        Assert.Equal([1, 1, 2], new[] { first, again, other }.Select(answer => answer.Header.ShortId));
        Assert.NotEqual(first.Header.SessionId, again.Header.SessionId);
        Assert.NotEqual(first.Header.PlayerId, other.Header.PlayerId);
    }

    [Fact]
    public async Task APublicPlayerIdOpensNothing()
    {
        var ada = await SignIn("ada");
        var thief = Device("thief");
        thief.PlayerId = ada.PlayerId;

        // The hash is passed because this device has no Logic before Init to compute one from.
        var refusal = await thief.SendBatch([], hash: 0);
        Assert.Equal(ResponseCode.WRONG_SESSION, refusal.Code);
        Assert.Null(refusal.Header.ActualUserProfile);

        await thief.Init();
        Assert.NotEqual(ada.PlayerId, thief.PlayerId);

        // Unlike the first attempt, the thief now holds a live session, only not one of ada's.
        thief.PlayerId = ada.PlayerId;
        Assert.Equal(ResponseCode.WRONG_SESSION, (await thief.Register(10, "Thief")).Code);
        (await ada.Register(10, "Ada")).AssertOk();
    }

    [Fact]
    public async Task SessionsProfilesAndBoardsSurviveARestart()
    {
        var ada = await SignIn("ada");
        (await ada.SendBatch([ada.Play(new MainModule_StartQuiz())])).AssertOk();
        await ada.Register(10, "Ada");

        // The new server takes the old address, so ada goes on with the same session id and no new
        // sign-in.
        await Restart();

        (await ada.SendBatch([ada.Play(new MainModule_StartQuiz())])).AssertOk();
        Assert.Equal("0 Ada 10", await ada.Rows(new Request { LeaderboardGetRank = new() { Type = "mainLeaderboard" } }));
        // The left argument is evaluated first, so the device's own state is read before Init
        // replaces Logic.
        Assert.Equal(ada.Logic.SerializedState, (await ada.Init()).Data);
    }
}
