using System.Diagnostics;
using Ferrowick.Game.Menu;
using Tessel;
using Tessel.Hosting;
using VarnokLib.Leaderboards;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>The whole game in a process of its own, issuing commands as fast as it can until it is killed.</summary>
/// <remarks>
/// It prints what it does and what it is promised, for a <see cref="Testimony"/>, and reads the server's address,
/// which changes with every restart. It ends by itself when its input does, or with the first error in its log.
/// </remarks>
internal sealed class KilledGame
{
    public const string Verb = "be-killed";

    // How far play may get ahead of a server that is down.
    private const int MostUnsentCommands = 300;

    private readonly ManualResetEventSlim _isTold = new();
    private volatile Uri? _server;
    private volatile int _acceptedSerial;
    private volatile bool _isScoreUnderWay;

    public static int Play(SyncMode mode, string folder, int seed)
    {
        var process = new KilledGame();
        new Thread(process.Listen) { IsBackground = true }.Start();
        process._isTold.Wait();
        Log.Written += EndOnTrouble;
        Console.WriteLine(Testimony.Starting);
        using var game = new TestGame(new()
        {
            Mode = mode,
            DataFolder = folder,
            ServerAddress = "http://127.0.0.1/api",
            Size = (180, 320),
            Configure = _ => ((HeadlessHost)Engine.Current.Host).HttpResponder = process.Send,
        });
        process.Boot(game);
        process.Hustle(game, mode, Dice.For(seed));
        return 1;
    }

    // The game only warns when it has to drop stored commands.
    private static void EndOnTrouble(LogEntry entry)
    {
        var isProcessorWarning = entry.Severity == LogSeverity.Warning
            && entry.Message.StartsWith("CommandProcessor", StringComparison.Ordinal);
        if (!entry.IsError && !isProcessorWarning)
            return;

        Console.Error.WriteLine(entry);
        Environment.Exit(1);
    }

    private static void Report(string what, ISharedLogic logic) =>
        Console.WriteLine($"{what} {logic.CommandSerialNumber} {logic.GetStateControlHash()}");

    private void Listen()
    {
        while (Console.ReadLine() is { } line)
        {
            _server = line.Length > 0 ? new Uri(line) : null;
            _isTold.Set();
        }

        Environment.Exit(1);
    }

    private void Boot(TestGame game)
    {
        // However long the server takes to answer, the game's clock must not run into its time-out.
        game.Engine.HttpPatience = TimeSpan.FromMinutes(2);
        if (game.Shows<AgreementPopup>())
            game.Engine.RunFor(0.4);
        if (game.Shows<AgreementPopup>())
            game.Click("agreement_accept");
        StepUntil(game, () => game.Container.IsRegistred<ISharedLogic>());

        var (logic, processor) = (game.Resolve<ISharedLogic>(), game.Resolve<CommandProcessor>());
        Report(Testimony.Resumed, logic);
        _acceptedSerial = logic.CommandSerialNumber;
        processor.OnCommandProcessed += () => Report(Testimony.Ran, logic);
        processor.OnSyncFinished += () => Report(Testimony.Saved, logic);
        StepUntil(game, game.Shows<MainMenuScreen>);
    }

    private static void StepUntil(TestGame game, Func<bool> condition) => game.Engine.RunUntil(
        () =>
        {
            Thread.Sleep(1);
            return condition();
        },
        withinSeconds: 100_000 * game.Engine.FrameSeconds);

    private void Hustle(TestGame game, SyncMode mode, Random random)
    {
        // From here on, frames go by while a request is on its way, as they do in a window.
        game.Engine.HttpPatience = TimeSpan.Zero;
        game.Engine.FrameSeconds = 0.005;
        var logic = game.Resolve<ISharedLogic>();
        for (var lifetime = Stopwatch.StartNew(); lifetime.Elapsed < TimeSpan.FromMinutes(30); game.Engine.Step())
        {
            if (mode != SyncMode.Local && logic.CommandSerialNumber - _acceptedSerial > MostUnsentCommands)
            {
                Thread.Sleep(1);
                continue;
            }

            for (var i = random.Next(3); i > 0; i--)
                SharedLogicCommand.MoneyModule.BuyMoneyPacket(random.Pick("coins_pouch", "gems_handful"));
            if (!_isScoreUnderWay && random.OneIn(4))
                SetRecord(game, mode);
        }
    }

    private void SetRecord(TestGame game, SyncMode mode)
    {
        var score = game.Resolve<MainModule>().GlobalScore + 1;
        SharedLogicCommand.MainModule.RegisterGlobalResult(score, "Ada");
        _isScoreUnderWay = mode != SyncMode.Local;
        if (_isScoreUnderWay)
            game.Resolve<LeaderboardsController>().SetMainLeaderboardScore(score, "Ada");
    }

    private async Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = await request.Content!.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        var (header, serials) = Calls.Open(body);
        var server = _server ?? throw new HttpRequestException("The server is down.");
        request.RequestUri = new Uri(server, request.RequestUri!.AbsolutePath);
        var answer = await HttpTransport.Send(request, cancellation).ConfigureAwait(false);
        if (!Calls.IsOk(await answer.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false)))
            return answer;

        if (serials is [.., var last])
            Console.WriteLine($"{Testimony.Accepted} {_acceptedSerial = last}");
        if (header.LeaderboardRegisterRecord is { } record)
        {
            Console.WriteLine($"{Testimony.Scored} {record.Score}");
            _isScoreUnderWay = false;
        }

        return answer;
    }
}
