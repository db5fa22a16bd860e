using Tessel.Services;
using Tessel.Services.RemoteConfiguration;
using Tessel.Testing;

namespace Tessel.Tests.Services;

public sealed class RemoteConfigTests
{
    private static RemoteConfig Remote => RemoteConfig.Current;

    [Fact]
    public void FetchedValuesCountOnceActivatedAndLastAcrossStarts()
    {
        using var folder = new TempFolder();
        using (var engine = new TestEngine(folder.Path))
        {
            Remote.SetDefaults(new Dictionary<string, bool> { ["Flag"] = false, ["Other"] = true });
            Fetch(engine, flag: true, TimeSpan.Zero);
            Assert.False(Remote.GetBool("Flag"));
            Remote.Activate();
            Assert.Equal((true, true), (Remote.GetBool("Flag"), Remote.GetBool("Other")));

            // The fetch a moment ago is younger than an hour, so the server's new false is not
            // taken up, though the callback still runs.
            Fetch(engine, flag: false, TimeSpan.FromHours(1));
            Remote.Activate();
            Assert.True(Remote.GetBool("Flag"));
        }

        using (var engine = new TestEngine(folder.Path))
        {
            // Nothing is fetched yet in this run, so the true can only come from the data folder.
            Remote.Activate();
            Assert.True(Remote.GetBool("Flag"));
            Fetch(engine, flag: false, TimeSpan.Zero);
            Remote.Activate();
            Assert.False(Remote.GetBool("Flag"));
        }
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndTheDefaultsHold()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(engine.DataFolder, "remote-config.json");
        File.WriteAllText(path, """{ "Flag": tr""");

        Assert.False(Remote.GetBool("Flag"));
        Assert.True(File.Exists(path + ".damaged"));
    }

    private static void Fetch(TestEngine engine, bool flag, TimeSpan cacheExpiry)
    {
        StandIns.Current.RemoteConfig = new() { Values = new Dictionary<string, bool> { ["Flag"] = flag } };
        var isFetched = false;
        Remote.Fetch(cacheExpiry, () => isFetched = true);
        // The callback must wait for a later engine step and not run inside `Fetch`.
        Assert.False(isFetched);
        engine.RunUntil(() => isFetched);
    }
}
