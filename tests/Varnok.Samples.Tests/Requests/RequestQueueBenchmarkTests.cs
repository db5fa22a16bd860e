/*
 * Checks that a request log recorded by the game can be replayed by the benchmark scene, and that
 * a log it cannot use is reported. PlayAndRecord plays the game on a data folder and leaves the
 * log there; the first test then replays it on that folder and afterwards on a different one. The
 * runs go through FreshProcess one after another and hand over only the folder and the bytes read
 * from it.
 */
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Startup;
using S;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using Varnok.Samples.Requests;
using VarnokLib.ClientConfig;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogicClient;
using VarnokLib.UniversalSerializer;

namespace Varnok.Samples.Tests.Requests;

public sealed class RequestQueueBenchmarkTests
{
    private const string SceneName = "RequestQueueBenchmark";

    [Fact]
    public void WhatTheGameRecordedIsAcceptedTenTimesOverButOnlyForItsPlayer()
    {
        using var folder = new TempFolder();
        FreshProcess.Run(() => PlayAndRecord(folder.Path));
        var recording = File.ReadAllBytes(Path.Combine(folder.Path, "requests.bin"));

        FreshProcess.Run(() =>
        {
            using var sample = new RunningSample(folder.Path);
            sample.Config.DebugWriteRequestsOnDisk = true;
            sample.Start(SceneName);
            sample.Engine.RunUntil(
                () => sample.Logged[^1].StartsWith("Spent time: ", StringComparison.Ordinal), withinSeconds: 60);

            // Superset lets the log hold other requests too, but start-up, a command batch and a
            // leaderboard record must be among them.
            var recorded = Serializer.Deserialize<BenchmarkRequest>(recording)!.SerializedRequest!
                .ConvertAll(body => RequestBody.Read(body)!.Header.SubRequestName());
            Assert.Superset(
                new HashSet<string?> { "InitRequest", "ProcessCommandsBatchRequest", "LeaderboardRegisterRecord" },
                recorded.ToHashSet());
            // Each of the ten passes sends one InitRequest ahead of the recorded calls. With three
            // recorded calls that makes 10 × 4 = 40 calls, while the total logged below is 10 × 3
            // = 30, because the added InitRequest is not counted.
            Assert.Equal(
                Enumerable.Repeat(recorded.Prepend("InitRequest"), 10).SelectMany(pass => pass),
                sample.Calls.Select(call => call.Method));
            Assert.Equal($"Total requests: {10 * recorded.Count}", sample.Logged[^2]);
            // Recording was switched on for the replay as well, so equal bytes show that replaying
            // does not alter its own input.
            Assert.Equal(recording, File.ReadAllBytes(RequestQueueBenchmark.RequestsLogPath));
        });

        FreshProcess.Run(() =>
        {
            using var elsewhere = new RunningSample();
            File.WriteAllBytes(RequestQueueBenchmark.RequestsLogPath, recording);
            elsewhere.Start(SceneName);
            elsewhere.Engine.RunUntil(() => Application.IsQuitting);

            elsewhere.Engine.ExpectError("bad server response code");
            elsewhere.Engine.ExpectError("A recording fits only the data folder");
        });
    }

    [FreshTheory]
    [InlineData(null, "There is no ")]
    [InlineData("", "cannot be read")]
    [InlineData("C1FF", "cannot be read")]
    [InlineData("92C090", "There are none.")]
    [InlineData("92C091C40101", "One is damaged.")]
    [InlineData("92C091C0", "One is damaged.")]
    public void AMissingOrUnreadableFileGetsOneLineThatNamesIt(string? hexContent, string reason)
    {
        using var sample = new RunningSample();
        // A null case leaves the file absent; the others are written before the scene starts.
        if (hexContent is not null)
            File.WriteAllBytes(RequestQueueBenchmark.RequestsLogPath, Convert.FromHexString(hexContent));

        sample.Start(SceneName);

        var line = sample.Engine.ExpectError(reason).Message;
        Assert.Contains(RequestQueueBenchmark.RequestsLogPath, line);
        Assert.DoesNotContain('\n', line);
        Assert.Empty(sample.Calls);
    }

    /// <summary>
    /// The two actions after the menu appears add a command batch and a leaderboard record to the
    /// log, and the last two seconds give them time to be sent.
    /// </summary>
    private static void PlayAndRecord(string dataFolder)
    {
        using var host = new RunningSample(dataFolder);
        var config = Config.FromFiles<FerrowickConfig>(RunningSample.ConfigFile);
        config.DebugWriteRequestsOnDisk = true;
        FerrowickGame.Load(Application.ContentFolder).Start(config);
        host.Engine.RunFor(1);
        host.Click("agreement_accept");
        host.Engine.RunUntil(() => Scene.FindFirst<MainMenuScreen>() is not null);

        SharedLogicCommand.MainModule.StartQuiz();
        RunningSample.Resolve<LeaderboardsController>().SetMainLeaderboardScore(7, "Ann");
        host.Engine.RunFor(2);
    }
}
