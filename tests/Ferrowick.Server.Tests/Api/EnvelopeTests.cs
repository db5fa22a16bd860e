/*
 * Tests the envelope around API calls: the header of an answer, the response code for each kind of
 * bad call and the handling of damaged bodies. A call is a serialized Request inside a
 * DataCollection, to which MessageCoder adds a signature. Send and Init do the wrapping for the
 * caller, while Post takes raw bytes, so a test can spoil one layer and leave the rest intact.
 */
using Ferrowick.Server.Tests.Support;
using S;
using VarnokLib.ServerShared;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Api;

public class EnvelopeTests : ServerTest
{
    [Fact]
    public async Task AnOkAnswerCarriesTheTimeTheCallersSessionAndDefinitionsOnlyIfTheyAreNewer()
    {
        var caller = Device("ada");
        caller.SessionId = -42;
        var current = (await caller.Send(new Request { SyncTime = new() })).AssertOk().Header;
        // The negative session id comes back unchanged, and DefsData is null because the device
        // starts with the current definitions version.
        Assert.Equal((Clock.Now.Ticks, -42, null), (current.Timestamp, current.SessionId, current.DefsData));

        var asked = (await caller.Send(new Request { DefsRequest = new() })).Read<DefsData>();
        Assert.Equivalent(Content.Pages, asked, strict: true);

        // One version behind is enough for Init to bring the definitions unasked.
        caller.DefinitionsVersion--;
        Assert.Equivalent(Content.Pages, (await caller.Init()).Header.DefsData, strict: true);
    }

    [Fact]
    public async Task EachKindOfBadCallGetsItsCode()
    {
        var ada = await SignIn("ada");
        var oldClient = Device("old");
        // A checksum unlike the server's makes Init answer WRONG_CLIENT_VERSION.
        oldClient.LogicChecksum++;
        var emptyEnvelope = Serializer.Serialize(new DataCollection());
        // A valid request with one more byte behind it, inside an otherwise proper envelope.
        var longHeader = Serializer.Serialize(
            new DataCollection { Request = [.. Serializer.Serialize(new Request { SyncTime = new() }), 0] });
        (ResponseCode Code, Answer Answer)[] cases =
        [
            (ResponseCode.BAD_SIGNATURE, await ada.Post([])),
            (ResponseCode.BAD_SIGNATURE, await ada.Post(ada.Envelope(new Request { SyncTime = new() }))),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.Post(MessageCoder.AddSignature([]))),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.Post(MessageCoder.AddSignature([0xC0]))),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.Post(MessageCoder.AddSignature(emptyEnvelope))),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.Post(MessageCoder.AddSignature(longHeader))),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.Send(new Request { ProcessCommandsBatchRequest = new() })),
            (ResponseCode.WRONG_REQUEST_DATA, await ada.SendBatch([null!])),
            (ResponseCode.EMPTY_REQUEST, await ada.Send(new Request())),
            (ResponseCode.COMMAND_NOT_FOUND, await ada.Send(new Request { ResetRequest = new() })),
            (ResponseCode.COMMAND_NOT_FOUND, await ada.Send(new Request { GameSpecificRequest = [1] })),
            (ResponseCode.INCOMPLETE_REQUEST, await Device("").Send(new Request { InitRequest = new() })),
            (ResponseCode.WRONG_CLIENT_VERSION, await oldClient.Send(new Request { InitRequest = new() })),
        ];

        Assert.Equal(cases.Select(row => row.Code), cases.Select(row => row.Answer.Code));
        // Refused calls carry the server's time as well.
        Assert.All(cases, row => Assert.Equal(Clock.Now.Ticks, row.Answer.Header.Timestamp));
    }

    [Fact]
    public async Task ABodyThatGoesOnAfterItsEnvelopeIsRefusedAndChangesNothing()
    {
        var ada = await SignIn("ada");
        // Taken before Play, so it is the state the server must still return.
        var stored = ada.Logic.SerializedState;
        var envelope = ada.BatchEnvelope([ada.Play(new MainModule_StartQuiz())]);

        // The signature covers the extra byte, so the body passes that check and is refused for
        // the byte alone.
        var answer = await ada.Post(MessageCoder.AddSignature([.. envelope, 0xC0]));

        Assert.Equal(ResponseCode.WRONG_REQUEST_DATA, answer.Code);
        Assert.Equal(stored, (await ada.Init()).Data);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task GarbledCallsNeverMakeTheServerFailEvenIfTheyAreSigned(int seed)
    {
        // A fixed seed repeats the same damage on each run.
        var random = new Random(seed);
        var ada = await SignIn("ada");
        byte[][] envelopes =
        [
            ada.BatchEnvelope(
                [ada.Play(new MainModule_StartQuiz()), ada.Play(new MainModule_RegisterDailyResult { name = "Ada" })],
                hash: 1,
                ada.Logic.SerializedState),
            ada.Envelope(new Request
            {
                LeaderboardRegisterRecord = new() { Type = "mainLeaderboard", Name = "Ada", Score = 5 },
            }),
            ada.Envelope(new Request { LeaderboardGetFacebookFriendsTop = new() { Friends = ["bob", "cyd"] } }),
            ada.Envelope(new Request { LeaderboardGetRankTopChunk = new() { Type = "mainLeaderboard" } }),
        ];

        for (var i = 0; i < 1000; i++)
        {
            // A copy, so that damage does not add up over the 250 uses of an envelope.
            var garbled = envelopes[i % envelopes.Length].ToArray();
            garbled[random.Next(garbled.Length)] = (byte)random.Next(256);
            // About one call in ten is also cut short, to anything from 0 bytes to one less than
            // the full length.
            var length = random.Next(10) == 0 ? random.Next(garbled.Length) : garbled.Length;
            // Signing after the damage gets the bytes past the signature check. The response code
            // does not matter, only that no error is logged.
            await ada.Post(MessageCoder.AddSignature(garbled[..length]));
            Assert.Empty(Log.Errors);
        }
    }
}
