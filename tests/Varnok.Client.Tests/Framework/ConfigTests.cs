/*
 * Checks how a Config gets its values: JSON overlays merged in memory, files laid over one
 * another, build constants read when the config is injected, and an overlay fetched over HTTP by
 * TaskLoadConfig. Merged configs are compared through their serialised JSON, so a change to any
 * serialised field shows up. Tests that need resources, HTTP replies or the log create a
 * TestEngine first and inspect its log afterwards.
 */
using System.Net;
using Newtonsoft.Json;
using Tessel;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.SharedLogic;
using VarnokLib.TasksCommon;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Framework;

public sealed class ConfigTests
{
    private static readonly string ShippedPath = Path.Combine(AppContext.BaseDirectory, "content", "config.json");

    [Fact]
    public void AnOverlayReplacesOnlyTheFieldsItNames()
    {
        var config = new Config();
        var expected = new Config { CommandsBatchSize = 5, PhotonServers = [new() { Uri = "a.example", Port = 1 }] };

        // Name and Other are missing from the expected config, so the merge has to pass over them
        // without failing.
        config.MergeWith("""
            { "CommandsBatchSize": 5, "PhotonServers": [{ "Uri": "a.example", "Port": 1 }], "Name": "x", "Other": 1 }
            """);

        Assert.Equal(JsonConvert.SerializeObject(expected), JsonConvert.SerializeObject(config));
    }

    /// <summary>
    /// The object rows start with a valid UseLocalState, so a merge that wrote fields as it read
    /// them would leave that one behind when the later part fails.
    /// </summary>
    [Theory]
    [InlineData("""{ "UseLocalState": false, "BundlesVersion": "secret" }""")]
    [InlineData("""{ "UseLocalState": false, "BundlesVersion": 99999999999 }""")]
    [InlineData("""{ "UseLocalState": false, "PhotonServers": [{ "Port": 1 }, 7] }""")]
    [InlineData("""{ "UseLocalState": false, "DynamicURL": null }""")]
    [InlineData("""{ "UseLocalState": false, "AuthKey": ["secret"] }""")]
    [InlineData("""{ "UseLocalState": false, "AuthKey": "secret""")]
    [InlineData("""{ "UseLocalState": false } more""")]
    [InlineData("[]")]
    [InlineData("")]
    public void AnOverlayThatFailsChangesNothingAndRepeatsNoValue(string json)
    {
        var config = new Config();

        var failure = Assert.ThrowsAny<JsonException>(() => config.MergeWith(json));

        Assert.Equal(JsonConvert.SerializeObject(new Config()), JsonConvert.SerializeObject(config));
        // ToString includes inner exceptions, so the offending value may not appear in those
        // either; a logged failure would otherwise expose settings such as AuthKey.
        Assert.DoesNotContain("secret", failure.ToString());
    }

    [Fact]
    public void FilesAreLaidOverOneAnotherAndABrokenOneIsNamed()
    {
        using var folder = new TempFolder();
        var overlay = folder.PathOf("mine.json");
        // The file does not exist yet, and the message must begin with its path so the reader
        // knows which of several files is at fault.
        Assert.StartsWith(overlay, Assert.Throws<ContentException>(() => Config.FromFiles<Config>(overlay)).Message);

        File.WriteAllText(overlay, """{ "CommandsSyncTimeout": 2.5 }""");
        var config = Config.FromFiles<Config>(ShippedPath, overlay);

        Assert.True(config is { UseLocalState: false, EnableOfflineSharedLogic: true, CommandsBatchSize: 1 });
        Assert.Equal(2.5f, config.CommandsSyncTimeout);
    }

    [Fact]
    public void TheServedConfigurationHasTheBuildConstantsAndKeepsItsKeyOutOfTheLog()
    {
        using var engine = new TestEngine();
        var stored = Config.FromFiles<Config>(ShippedPath);
        Resources.Register("Singleton/Config", () => stored);
        // 4000000000 is above int.MaxValue (2147483647), so SharedLogicCrc needs an unsigned or
        // wider field. SaveVersion is not in this text and still has to be 45.
        Resources.Register("sharedConfig", () => """{ "SharedLogicCrc": 4000000000, "Unknown": 1 }""");

        var config = new Container().RegisterTesselAsset<Config>().Resolve<Config>()!;

        Assert.True(config.SharedConfig is { SaveVersion: 45, SharedLogicCrc: 4000000000, DefinitionsVersion: 0 });
        Assert.Equal(stored.AuthKey, config.AuthKey);
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains(stored.AuthKey!));
    }

    [Theory]
    [InlineData(null, "sharedConfig.json not found in resources folder!")]
    [InlineData("{ broken", "Can't parse sharedConfig.json ")]
    [InlineData("", "Can't parse sharedConfig.json ")]
    public void UnreadableBuildConstantsLeaveTheEarlierOnes(string? text, string error)
    {
        using var engine = new TestEngine();
        // Moves content lookup to the data folder, so the row with null text finds no sharedConfig
        // at all.
        engine.Host.ContentFolder = engine.DataFolder;
        if (text is not null)
            Resources.Register("sharedConfig", () => text);
        var earlier = new SharedConfig();
        var config = new Config { SharedConfig = earlier };

        config.OnInjected();

        engine.ExpectError(error);
        Assert.Same(earlier, config.SharedConfig);
    }

    [FreshTheory]
    [InlineData(200, """{ "CommandsBatchSize": 5 }""", 5, "Request config: http://127.0.0.1/config1.0.0.json")]
    [InlineData(200, "<html>", 1, "Unable to merge config. Using default.")]
    [InlineData(500, """{ "CommandsBatchSize": 5 }""", 1, "Can't load config from server - using default")]
    [InlineData(0, null, 1, "Can't load config from server - using default")]
    public void TheOverlayTaskCompletesOnceWhateverTheServerDoes(int status, string? body, int batchSize, string last)
    {
        using var engine = new TestEngine { HttpPatience = TimeSpan.Zero, FrameSeconds = 1 };
        engine.Host.HttpResponder = async (request, cancellation) =>
        {
            Assert.True(request.Headers.CacheControl!.NoCache);
            // A null body stands for a server that never answers: the delay ends only by
            // cancellation, so status 0 is never turned into a response.
            await Task.Delay(body is null ? Timeout.Infinite : 0, cancellation);
            return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body!) };
        };
        var config = new Config();
        ContainerHolder.Container.RegisterInstance(config).RegisterTesselSingleton<UpdateProvider>();
        var completions = 0;

        new TaskLoadConfig { OnComplete = _ => completions++ }.Run();
        // One hundred simulated seconds are enough for the unanswered request to be given up, and
        // for a second completion to show itself.
        engine.RunFor(100);

        Assert.Equal((1, batchSize), (completions, config.CommandsBatchSize));
        Assert.Equal(last, engine.Messages(LogSeverity.Info)[^1]);
    }

    [FreshFact]
    public void ADevelopmentBuildAsksForNoOverlay()
    {
        using var engine = new TestEngine();
        engine.Host.IsDevelopmentBuild = true;
        var isComplete = false;

        new TaskLoadConfig { OnComplete = _ => isComplete = true }.Run();

        // No frame has been stepped, so completion has to happen inside Run; the empty log shows
        // that not even the request line was written.
        Assert.True(isComplete);
        Assert.Empty(engine.Logged);
    }
}
