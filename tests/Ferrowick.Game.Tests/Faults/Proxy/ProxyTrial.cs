using Ferrowick.Game.Quiz;
using Tessel.Testing;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicClient;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Plays runs on a new device behind the <see cref="FaultyProxy"/>, and restarts the game halfway.</summary>
/// <remarks>
/// Most of the game's commands leave the same state when applied twice. So the player also buys packets of coins
/// along the way, which add up, and in the end the server must hold exactly the coins that were bought.
/// </remarks>
internal sealed class ProxyTrial(TestGame game, Random random, Tally tally)
{
    private const int Starts = 2;
    private const string Packet = "coins_pouch";
    private const string PacketsBought = "packets of coins bought";
    private const double PatienceSeconds = 1200;

    // Handing in an empty grid, starting a daily run, declining an ad.
    private static readonly string[] WaysOn = ["quiz_craft", "rules_start", "ButtonB"];

    private readonly PatientPlayer _player = new(game, tally);

    public static Tally Run(int seed, int runs)
    {
        using var device = new TempFolder();
        var tally = new Tally();
        for (var start = 0; start < Starts; start++)
        {
            var (share, earlierPackets) = ((runs + start) / Starts, tally[PacketsBought]);
            tally.Add(new Tally(FreshProcess.Run(() => Play(device.Path, seed, start, share, earlierPackets).Counts)));
        }

        return tally;
    }

    private static Tally Play(string folder, int seed, int start, int runs, int earlierPackets)
    {
        var (random, tally) = (Dice.For(seed * Starts + start), new Tally());
        var mode = seed % 2 == 0 ? SyncMode.Offline : SyncMode.Online;
        FaultyProxy proxy = null!;
        using var game = new TestGame(new()
        {
            Mode = mode,
            DataFolder = folder,
            Seed = random.Next(),
            Size = (180, 320),
            StartsAt = new GameSetup().StartsAt.AddDays(seed % 4 + start),
            Configure = _ => proxy = FaultyProxy.Install(random, tally),
        });
        game.Engine.HttpPatience = TimeSpan.Zero;
        game.Engine.FrameSeconds = 0.1;

        // How the game reports a request that reached the server garbled.
        game.Engine.AllowErrors("Can't process request - bad signature");
        game.Engine.AllowErrors("Server return wrong response code: 40");

        var trial = new ProxyTrial(game, random, tally);
        for (var run = 0; run < runs; run++)
            trial.PlayRun();
        tally.Add($"runs in {mode} mode", runs);

        // Offline, the first start ends in the thick of it: what it could not send is left for the second.
        if (mode == SyncMode.Offline && start < Starts - 1)
            return tally;

        proxy.HasStopped = true;
        game.Engine.RunUntil(() => !proxy.IsHoldingBack, withinSeconds: 60);
        trial.AssertAgreement(earlierPackets + tally[PacketsBought]);
        return tally;
    }

    private void PlayRun()
    {
        var deadlineSeconds = game.Engine.Host.ElapsedSeconds + PatienceSeconds;
        _player.GoToMenu(PatienceSeconds);
        var (button, roundsToWin) = (random.Pick("menu_play", "DailyChallenge"), random.Next(6));
        while (!game.Shows<ResultScreen>())
        {
            game.Engine.AssertCleanLog();
            Assert.True(
                game.Engine.Host.ElapsedSeconds < deadlineSeconds,
                $"The run does not end: {string.Join(" | ", game.ShownTexts)}");
            if (random.OneIn(6))
                BuyCoins();

            if (_player.IsRoundOpen && roundsToWin-- > 0)
                _player.TrySolve();
            else if (!WaysOn.Any(_player.TryClick))
                _player.TryClick(button);
            game.Engine.RunFor(1);
        }
    }

    private void BuyCoins()
    {
        SharedLogicCommand.MoneyModule.BuyMoneyPacket(Packet);
        tally.Add(PacketsBought);
    }

    private void AssertAgreement(int packets)
    {
        _player.GoToMenu(withinSeconds: 60);

        // A session that has been ended behind the game's back shows only with the next command.
        BuyCoins();
        var server = game.AwaitAgreement();
        var coinsInPacket = game.Resolve<Definitions>().BankCardsDefs.Single(card => card.Id == Packet).Amount;
        Assert.Equal((packets + 1) * coinsInPacket, server.GetModule<MoneyModule>()!.Ingame);
        tally.Add("agreements checked");
    }
}
