/*
 * Covers two limits on starting a sample scene: one that needs a server must fail clearly in local
 * state mode, and one run in a game's data folder must not touch that game's save or pending
 * purchases. Both prepare the configuration or the folder before Start.
 */
using Tessel.Testing;
using VarnokLib.SaveSystem;
using VarnokLib.SaveSystem.SQLiteStorage;

namespace Varnok.Samples.Tests.Startup;

public sealed class SampleSceneTests
{
    [FreshFact]
    public void ASceneThatNeedsAServerSaysSoInLocalStateMode()
    {
        using var sample = new RunningSample();
        sample.Config.UseLocalState = true;

        sample.Start("leaderboardexample");

        sample.Engine.ExpectError("LeaderboardExample needs a server");
        Assert.NotNull(sample.Engine.Engine.FatalError);
    }

    [FreshFact]
    public void ASampleInAGamesFolderLeavesTheGamesSaveAndPurchasesAlone()
    {
        using var sample = new RunningSample();
        // The block disposes the storage before the sample starts, so the save is no longer held
        // open by the test.
        using (var save = Storage.MakeDefaultStorage())
            save.UserProfile = [1, 2, 3];

        // What the store owes the game, which had been stopped before it could claim the purchase.
        var ledger = Path.Combine(sample.Engine.DataFolder, "test-store.json");
        const string Pending = """
            [{ "ProductId": "no_ads_except_rewarded", "TimeUtc": "2026-01-01T00:00:00Z", "Receipt": "{}" }]
            """;
        File.WriteAllText(ledger, Pending);

        sample.Start("SuperSimpleInapp");
        sample.Engine.RunFor(2);

        // The sample did store something, yet the default storage below still holds the game's
        // three bytes, so the two are separate.
        Assert.False(RunningSample.Resolve<IStorage>().IsStorageEmpty);
        using var after = Storage.MakeDefaultStorage();
        Assert.Equal([1, 2, 3], after.UserProfile);
        Assert.Equal(Pending, File.ReadAllText(ledger));
        Assert.DoesNotContain(sample.Logged, line => line.Contains("no_ads_except_rewarded'"));
    }
}
