/*
 * Shows that fresh tests and `FreshProcess.Run` start with static state of their own, as a new
 * process would. The static `_constructions` is the probe: each load context has its own copy,
 * starting at 0, and xUnit constructs the class once per test or row.
 */
using System.Runtime.Loader;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Storage;
using Tessel.Testing;
using Xunit.Sdk;

namespace Tessel.Tests.Testing;

public sealed class FreshStateTests
{
    private static int _constructions;

    public FreshStateTests() => _constructions++;

    [FreshFact]
    public void AFreshFactRunsInALoadContextOfItsOwn()
    {
        // In shared state, the constructions for other tests would push the count above 1.
        Assert.Equal(1, _constructions);
        Assert.NotSame(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(Engine).Assembly));
    }

    [FreshTheory]
    [InlineData(Key.A, typeof(Engine))]
    [InlineData(Key.B, typeof(Engine))]
    public async Task EachRowOfAFreshTheoryStartsAfresh(Key key, Type type)
    {
        // Forces the rest into a continuation, so the checks count only if the fresh run awaits
        // the task.
        await Task.Yield();
        Assert.Equal(1, _constructions);
        Assert.True(key is Key.A or Key.B);
        Assert.Equal(typeof(Engine), type);
    }

    [Fact]
    public void ARestartKeepsTheDataFolderAndNothingElse()
    {
        using var folder = new TempFolder();
        var key = Key.F5;

        var firstId = FreshProcess.Run(() =>
        {
            using var engine = new TestEngine(folder.Path);
            _constructions = 7;
            Preferences.SetInt("key", (int)key);
            return Application.DeviceId;
        });

        FreshProcess.Run(() =>
        {
            using var engine = new TestEngine(folder.Path);
            // Neither the 7 from the first run nor this test's own construction shows here; only
            // the folder carries over.
            Assert.Equal(0, _constructions);
            Assert.Equal((int)Key.F5, Preferences.GetInt("key"));
            Assert.Equal(firstId, Application.DeviceId);
        });
    }

    [Fact]
    public void AnUnexpectedErrorFailsTheTestEvenFromAFreshProcess()
    {
        var failure = Assert.Throws<FailException>(() => FreshProcess.Run(() =>
        {
            using var engine = new TestEngine();
            Log.Error("meant");
            Log.Error("not on purpose");
            // An error can be claimed after it was logged. The other one stays unclaimed and fails
            // the run when the engine is disposed.
            engine.ExpectError("meant");
        }));

        Assert.Contains("not on purpose", failure.Message);
        Assert.DoesNotContain("meant", failure.Message);
    }
}
