/*
 * Runs one trial as two starts of the game on the same temporary folder, so the second finds what
 * the first has saved. Each start goes through FreshProcess and hands back only its counts, which
 * Run merges into one tally. Play draws a setup from the seed, lets a Monkey loose for half of the
 * frames and returns what it counted.
 */
using Tessel;
using Tessel.Hosting;
using Tessel.Services.Store;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Hands a new device to the monkey, and restarts the game on it halfway.</summary>
internal static class MonkeyTrial
{
    private const int Starts = 2;

    public static Tally Run(int seed, int frames)
    {
        using var device = new TempFolder();
        var tally = new Tally();
        for (var start = 0; start < Starts; start++)
            tally.Add(new Tally(FreshProcess.Run(() => Play(device.Path, seed, start, frames / Starts).Counts)));
        return tally;
    }

    private static Tally Play(string folder, int seed, int start, int frames)
    {
        // No two starts share a number: seed 7 gives 14 and 15, seed 8 gives 16 and 17.
        var random = Dice.For(seed * Starts + start);
        // Taken from the seed alone, so both starts use the same mode; seeds 3, 4 and 5 give modes
        // 0, 1 and 2.
        var mode = (SyncMode)(seed % 3);
        using var game = new TestGame(DrawSetup(random) with
        {
            Mode = mode,
            DataFolder = folder,

            // Far enough apart for the clock never to go back. The day decides the daily challenge.
            StartsAt = new GameSetup().StartsAt.AddYears(start).AddDays(random.Next(4)),
        });
        game.Engine.HttpPatience = TimeSpan.FromMinutes(2);

        var tally = new Tally();
        tally.Add($"starts in {mode} mode");
        new Monkey(game, random, tally).Play(frames);
        if (mode != SyncMode.Local)
            game.AwaitAgreement();
        return tally;
    }

    private static GameSetup DrawSetup(Random random) => new()
    {
        Seed = random.Next(),
        Size = random.Pick(Monkey.WindowSizes),
        Language = random.Pick(
            "en-US", "de-DE", "es-ES", "fr-FR", "it-IT", "ja-JP", "ko-KR", "pl-PL", "pt-BR", "ru-RU", "th-TH", "tr-TR",
            "zh-TW", "fi-FI"),
        Configure = config =>
        {
            // Engine.Current is read only when the callback runs. The draws come from the
            // generator that the monkey uses too, so adding or reordering one changes what a seed
            // plays.
            var host = (HeadlessHost)Engine.Current.Host;
            host.IsDevelopmentBuild = random.OneIn(5);
            host.Platform = random.Pick(Enum.GetValues<PlatformKind>());
            config.UseYandex = random.OneIn(2);
            if (random.OneIn(10))
                config.TestStore = new() { InitializationFailure = random.Pick(Enum.GetValues<StoreFailure>()) };
        },
    };
}
