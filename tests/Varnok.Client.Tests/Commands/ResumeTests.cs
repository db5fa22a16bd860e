/*
 * Checks what a restarted client does with the commands left in its save file. PlayThreeCommands
 * fills a folder in one process and returns the profile at each step; a second process then begins
 * over one of those profiles, playing the part of the server's answer. The stored commands must
 * either continue that profile or be dropped as a whole.
 */
using Tessel;
using Tessel.Testing;
using Varnok.Client.Tests.Storage;
using VarnokLib.SharedLogicClient;
using static Varnok.Client.Tests.Commands.PlayingClient;

namespace Varnok.Client.Tests.Commands;

public class ResumeTests
{
    /// <summary>
    /// The index into the profiles is the number of commands the server has applied. At 2, only
    /// command 3 is replayed, the new Login becomes 4, and the batch is 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4 })]
    [InlineData(2, new[] { 3, 4 })]
    [InlineData(3, new[] { 4 })]
    public void PlayGoesOnFromTheEndOfTheStoredLog(int serverSerial, int[] expectedBatch)
    {
        using var folder = new TempFolder();
        var profiles = PlayThreeCommands(folder);

        FreshProcess.Run(() =>
        {
            using var client = new PlayingClient(SyncMode.Offline, folder.Path).Begin(profiles[serverSerial]);
            Assert.Equal(profiles[3], client.Logic.SerializedState);

            client.Main.OnEnergyChanged.Subscribe(() => Assert.Fail("An event of a replayed command came out."));
            SharedLogicCommand.MainModule.Login(1);
            Assert.Equal(expectedBatch, SerialsIn(client.Peer.Next()));
        });
    }

    /// <summary>
    /// The edits leave a log that starts too late, has a gap, holds altered command data, or
    /// carries a hash that does not match the replayed state.
    /// </summary>
    [Theory]
    [InlineData("delete from Command where SerialNumber = 1")]
    [InlineData("delete from Command where SerialNumber = 2")]
    [InlineData("update Command set SerializedCommandData = x'c1' where SerialNumber = 3")]
    [InlineData("update Command set Hash = 5")]
    public void ALogThatDoesNotContinueTheProfileIsDropped(string edit)
    {
        using var folder = new TempFolder();
        var profiles = PlayThreeCommands(folder);
        new SaveFile(folder.Path).Run(edit);

        FreshProcess.Run(() =>
        {
            using var client = new PlayingClient(SyncMode.Offline, folder.Path).Begin(profiles[0]);

            Assert.Contains("dropped", Assert.Single(client.Engine.Messages(LogSeverity.Warning)));
            // Commands 1 and 2 go as well when just the third is damaged.
            Assert.Equal(profiles[0], client.Logic.SerializedState);
            Assert.Empty(StoredSerials);
        });
    }

    /// <summary>Plays without an answer from the server; returns the profile before and after each command.</summary>
    private static List<byte[]> PlayThreeCommands(TempFolder folder) => FreshProcess.Run(() =>
    {
        // The peer is never told to answer, so all three commands stay in the log.
        using var client = new PlayingClient(SyncMode.Offline, folder.Path).Begin();
        List<byte[]> profiles = [client.Logic.SerializedState];
        client.Processor.OnCommandProcessed += () => profiles.Add(client.Logic.SerializedState);
        StartQuiz(3);
        return profiles;
    });
}
