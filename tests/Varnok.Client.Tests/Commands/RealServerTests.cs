/*
 * Runs the client against a live server and checks that both end up with the same state, byte for
 * byte, through ordinary play, killed processes, lost requests and a tampered state.
 * InitializeAsync starts one server for each test, while the client's folder carries its save file
 * from one FreshProcess.Run to the next. LogIn fetches the profile from the server and begins play
 * over it, and FetchProfile is used again at the end to read what the server arrived at.
 */
using Ferrowick.Server;
using S;
using Tessel.Testing;
using TesselDI;
using Varnok.Client.Tests.Net;
using VarnokLib.ClientConfig;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicClient;
using static Varnok.Client.Tests.Commands.PlayingClient;

namespace Varnok.Client.Tests.Commands;

/// <summary>The real client against the real server on loopback, each run of the client in a fresh process.</summary>
public sealed class RealServerTests : IAsyncLifetime
{
    private readonly TempFolder _serverFolder = new();
    private readonly TempFolder _clientFolder = new();
    private GameServer _server = null!;

    public async Task InitializeAsync()
    {
        var config = Config.FromFiles<Config>(Path.Combine(GameContent.DefaultDirectory, "config.json"));
        // The key is applied before the server starts, so it is in place for the first request.
        AuthKeySetting.Apply(config.AuthKey);
        _server = await GameServer.StartAsync(new ServerSettings(_serverFolder.Path));
    }

    public Task DisposeAsync()
    {
        _server.Dispose();
        _serverFolder.Dispose();
        _clientFolder.Dispose();
        return Task.CompletedTask;
    }

    [Theory]
    [InlineData(SyncMode.Offline)]
    [InlineData(SyncMode.Online)]
    public void TheServerArrivesAtTheClientsState(SyncMode mode)
    {
        // Copied into locals so that the lambda captures these two values and not the test object,
        // which holds the running server.
        var (folder, address) = (_clientFolder, _server.ApiAddress);
        FreshProcess.Run(() =>
        {
            using var client = LogIn(mode, folder, address);
            var random = new Random(1);
            for (var i = 0; i < 40; i++)
            {
                IssueAny(random);
                // Zero, one or two frames pass between commands, so they fall into batches of
                // varying size. The fixed seed repeats the same sequence in each run.
                client.Engine.Step(random.Next(3));
            }

            // Gives the last batch time to be sent and answered before the states are compared.
            client.Engine.RunFor(1);
            Assert.Empty(StoredSerials);
            Assert.Equal(client.Logic.SerializedState, FetchProfile(client));
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void NothingReportedSavedIsLostToKillsOutagesAndLostAnswers(int seed)
    {
        var (folder, address) = (_clientFolder, _server.ApiAddress);
        byte[]? lastSaved = null;
        for (var run = 0; run < 6; run++)
        {
            // Gives each run its own sequence: seed 2 and run 3 make 203.
            var runSeed = seed * 100 + run;
            lastSaved = FreshProcess.Run(() =>
            {
                using var client = LogIn(SyncMode.Offline, folder, address);
                var saved = client.Logic.SerializedState;
                // The server's profile plus the commands still stored on disk must add up to the
                // state last reported saved. The first run has nothing to compare with and checks
                // the state against itself.
                Assert.Equal(lastSaved ?? saved, saved);
                // Moves forward only when a save is reported. Commands issued after that may be
                // lost with the process, and the next run expects them to be gone.
                client.Processor.OnSyncFinished += () => saved = client.Logic.SerializedState;

                var random = new Random(runSeed);
                using var http = new HttpClient();
                // Set after LogIn, so logging in is reliable and the trouble starts with the
                // commands.
                client.Engine.Host.HttpResponder = (call, _) => Task.FromResult(PostUnreliably(http, call, random));
                for (var commands = random.Next(1, 20); commands > 0; commands--)
                {
                    client.Engine.RunFor(random.NextDouble() / 2);
                    IssueAny(random);
                }

                // A killed process does not get to save on its way out.
                client.Processor.SyncAllowed = false;
                return saved;
            });
        }

        FreshProcess.Run(() =>
        {
            using var client = LogIn(SyncMode.Offline, folder, address);
            // Once the log is empty, the server has confirmed each stored command, with no outages
            // this time.
            client.Engine.RunUntil(() => !Saves.IsHaveAnyCommands);
            Assert.Equal(lastSaved, FetchProfile(client));
        });
    }

    [Fact]
    public void ATamperedStateIsReplacedByTheServersAndPlayGoesOnAfterARestart()
    {
        var (folder, address) = (_clientFolder, _server.ApiAddress);
        var honestProfile = FreshProcess.Run(() =>
        {
            using var client = LogIn(SyncMode.Offline, folder, address);
            StartQuiz();
            // Lets the first command reach the server by itself, so that the server holds the
            // honest state before the tampering.
            client.Engine.RunFor(1);
            var honest = client.Logic.SerializedState;

            // Changes the state without a command, so the server never hears of it. The hash sent
            // with the next StartQuiz then differs from the one the server computes.
            client.Main.DisableAds();
            StartQuiz();
            client.Engine.RunUntil(() => client.Processor.BlockedUntilGameRestart);

            client.Engine.ExpectError("HASH_CHECK_FAILED");
            // The saved profile is the server's, without the ads change and without the rejected
            // StartQuiz.
            Assert.Equal(honest, Saves.UserProfile);
            return honest;
        });

        FreshProcess.Run(() =>
        {
            using var client = LogIn(SyncMode.Offline, folder, address);
            Assert.Equal(honestProfile, client.Logic.SerializedState);

            StartQuiz();
            client.Engine.RunFor(1);
            Assert.Equal(client.Logic.SerializedState, FetchProfile(client));
        });
    }

    private static PlayingClient LogIn(SyncMode mode, TempFolder folder, string address)
    {
        var client = new PlayingClient(mode, folder.Path);
        client.Config.DynamicURL = address;
        // Without a responder the requests go out to the real server. This and the address must be
        // set before the clock and FetchProfile send anything.
        client.Engine.Host.HttpResponder = null;
        client.Engine.HttpPatience = TimeSpan.FromSeconds(10);
        // The PlayingClient constructor removes the clock, which is needed again here.
        ConnectedClient.Container.RegisterTesselSingleton<SharedTime>();
        client.Start<SharedTime>();
        return client.Begin(FetchProfile(client));
    }

    private static byte[] FetchProfile(PlayingClient client)
    {
        byte[]? profile = null;
        var header = new Request { InitRequest = new() };
        client.Queue.SendRequest("InitRequest", header, (_, answer) => profile = answer.Data);
        // The answer arrives through a callback while frames run. An answer without data does not
        // end the wait.
        client.Engine.RunUntil(() => profile is not null);
        return profile!;
    }

    // One request in three never arrives, and one in three loses its answer.
    private static HttpResponseMessage PostUnreliably(HttpClient http, HttpRequestMessage request, Random random)
    {
        var fate = random.Next(3);
        if (fate == 0)
            throw new HttpRequestException("The request was lost.");

        // HttpClient refuses to send the same message twice, so a new one is built with the
        // method, address and content.
        var forwarded = new HttpRequestMessage(request.Method, request.RequestUri) { Content = request.Content };
        var answer = http.Send(forwarded);
        // By now the server has handled the request, so the client will repeat a batch that was
        // already applied.
        return fate == 1 ? throw new HttpRequestException("The answer was lost.") : answer;
    }

    private static void IssueAny(Random random)
    {
        Action[] commands =
        [
            SharedLogicCommand.MainModule.StartQuiz,
            SharedLogicCommand.MainModule.CheckEnergy,
            SharedLogicCommand.MainModule.AddEnergyForOneQuiz,
            () => SharedLogicCommand.MainModule.Login(random.Next(3)),
            () => SharedLogicCommand.MainModule.RegisterDailyResult(random.Next(1000), "Ada"),
            () => SharedLogicCommand.PremiumShopModule.ClaimItem("premium", new TesselPurchaseReceipt()),
        ];
        // The choice and the arguments come from the same generator, so the seed fixes both.
        commands[random.Next(commands.Length)]();
    }
}
