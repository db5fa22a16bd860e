using System.Runtime.Loader;
using Tessel.Input;
using Tessel.Platform;
using Tessel.Testing;
using Xunit.Sdk;

namespace Tessel.Tests.Testing;

public sealed class FreshStateTests
{
    private static int _constructions;

    public FreshStateTests() => _constructions++;

    [FreshFact]
    public void A_fresh_fact_runs_in_a_load_context_of_its_own()
    {
        Assert.Equal(1, _constructions);
        Assert.NotSame(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(Engine).Assembly));
    }

    [FreshTheory]
    [InlineData(Key.A, typeof(Engine))]
    [InlineData(Key.B, typeof(Engine))]
    public async Task Each_row_of_a_fresh_theory_starts_afresh(Key key, Type type)
    {
        await Task.Yield();
        Assert.Equal(1, _constructions);
        Assert.True(key is Key.A or Key.B);
        Assert.Equal(typeof(Engine), type);
    }

    [Fact]
    public void A_restart_keeps_the_data_folder_and_nothing_else()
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
            Assert.Equal(0, _constructions);
            Assert.Equal((int)Key.F5, Preferences.GetInt("key"));
            Assert.Equal(firstId, Application.DeviceId);
        });
    }

    [Fact]
    public void An_unexpected_error_fails_the_test_even_from_a_fresh_process()
    {
        var failure = Assert.Throws<FailException>(() => FreshProcess.Run(() =>
        {
            using var engine = new TestEngine();
            Log.Error("meant");
            Log.Error("not on purpose");
            engine.ExpectError("meant");
        }));

        Assert.Contains("not on purpose", failure.Message);
        Assert.DoesNotContain("meant", failure.Message);
    }
}
