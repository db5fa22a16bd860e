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
    public void ASampleInAGamesFolderLeavesTheGamesSaveAlone()
    {
        using var sample = new RunningSample();
        using (var save = Storage.MakeDefaultStorage())
            save.UserProfile = [1, 2, 3];

        sample.Start("SuperSimpleInapp");
        sample.Engine.RunFor(2);

        Assert.False(RunningSample.Resolve<IStorage>().IsStorageEmpty);
        using var after = Storage.MakeDefaultStorage();
        Assert.Equal([1, 2, 3], after.UserProfile);
    }
}
