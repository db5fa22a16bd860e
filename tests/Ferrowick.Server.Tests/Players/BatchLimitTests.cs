using Ferrowick.Server.Http;
using Ferrowick.Server.Players;
using Ferrowick.Server.Tests.Support;
using Newtonsoft.Json;
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Players;

public class BatchLimitTests : ServerTest
{
    [Fact]
    public void NoBodyThatTheGameCanSendHoldsMoreCommandsThanABatchMay()
    {
        // The game's smallest commands, from the lowest serial numbers on, beside a new player's state.
        var ada = new Caller("", "ada") { PlayerId = new byte[16] };
        var state = new SharedLogicCore(new DefaultStateFactory().MakeDefaultState(Guid.NewGuid()), Content.Definitions)
            .SerializedState;
        var emptyBody = MessageCoder.AddSignature(ada.BatchEnvelope([], hash: 0, state)).Length;
        var room = CallLimits.MaxBodyBytes - emptyBody - sizeof(int);
        var count = 0;
        for (var serial = 1; room >= 0; serial++, count++)
            room -= Serializer.Serialize(Smallest(serial)).Length;

        Assert.True(count - 1 <= PlayerCalls.MaxBatchCommands, $"{count - 1} commands fit in a body.");
    }

    [Fact]
    public async Task ABatchOfTheMostCommandsIsReplayedAsTheClientDidAndOneMoreIsRefusedWhole()
    {
        var ada = await SignIn("ada");
        var stored = ada.Logic.SerializedState;
        // Their early timestamps make them smaller than the game's, so that the most of them fit in a body.
        var commands = Enumerable.Range(1, PlayerCalls.MaxBatchCommands + 1)
            .Select(serial => At(serial, 1, new PropertyModule_SetSpotted { id = $"{serial % 97}" }))
            .ToList();

        var refusal = await ada.SendBatch(commands);
        Assert.Equal(ResponseCode.INVALID_COMMAND_COUNTER, refusal.Code);
        Assert.Equal(stored, refusal.Header.ActualUserProfile);
        Assert.Equal(stored, (await ada.Init()).Data);

        // The state is measured on the way, which must leave it as a replay in one go does.
        var client = Caller.Load(stored);
        client.ApplyCommands(commands[..^1]);
        (await ada.SendBatch(commands[..^1], client.GetStateControlHash())).AssertOk();
        Assert.Equal(client.SerializedState, (await ada.Init()).Data);
    }

    [Fact]
    public async Task AStateIsMeasuredAsItGrowsAndAMismatchIsToldInAFewKilobytes()
    {
        var ada = await SignIn("ada");
        var stored = ada.Logic.SerializedState;
        var id = new string('x', 300);
        var growing = Enumerable.Range(0, 2000)
            .Select(serial => ada.Play(new PropertyModule_SetSpotted { id = $"{serial} {id}" }))
            .ToList();

        // Refused for its size before the end, where a broken command and a wrong hash wait.
        growing.Add(ada.Play(new MainModule_StartQuiz()));
        growing[^1].Timestamp = -1;
        var overflow = await ada.SendBatch(growing, hash: 1);
        Assert.Equal(ResponseCode.USER_STATE_SIZE_OVERFLOW, overflow.Code);
        Assert.Equal(stored, overflow.Header.ActualUserProfile);

        // A mismatch, the same however often it is sent: a small state is shown cut short, and a large one not at all.
        var commands = Enumerable.Range(1, 200)
            .Select(serial => At(serial, 1, new PropertyModule_SetSpotted { id = $"{serial} seen" }))
            .ToList();
        var client = Caller.Load(stored);
        client.ApplyCommands(growing[..200]);
        var answers = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => ada.SendBatch(commands, 1, client.SerializedState)));
        Assert.All(answers, answer => Assert.Equal(answers[0].Header.DebugInfo, answer.Header.DebugInfo));
        foreach (var answer in answers)
        {
            Assert.Equal(ResponseCode.HASH_CHECK_FAILED, answer.Code);
            Assert.Equal(stored, answer.Header.ActualUserProfile);
            Assert.InRange(answer.Header.DebugInfo!.Length, 1, 6_000);
            var info = JsonConvert.DeserializeObject<HashMismatchInfo>(answer.Header.DebugInfo)!;
            Assert.StartsWith("{\r\n\"S.PropertyModule_SetSpotted\" : {\"id\":\"1 seen\"}", info.Commands);
            Assert.EndsWith(" and 180 commands more", info.Commands);
            Assert.Equal($"{client.SerializedState.Length} bytes, too many to show", info.Client);
            Assert.Matches("(?s)^{\n  \"header\".*characters more$", info.Server);
        }

        Assert.Equal(stored, (await ada.Init()).Data);
    }

    private static Command Smallest(int serial) =>
        At(serial, DateTime.UtcNow.Ticks, new MainModule_CheckEnergy());

    private static Command At<TRecord>(int serial, long timestamp, TRecord record) => new()
    {
        SerialNumber = serial,
        Timestamp = timestamp,
        SerializedCommandData = Serializer.Serialize(new CommandContainer
        {
            CommandId = CommandCode.CodeByName(typeof(TRecord).Name),
            CommandData = Serializer.Serialize(record),
        }),
    };
}
