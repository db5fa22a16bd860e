/*
 * Strike starts whatever is not running, waits for a random time and kills the game, the server or
 * both. The game prints what it did and was promised; HearGame passes those lines to the
 * Testimony, against which the server's database is checked after each of the server's deaths. A
 * null _game or _server means that it is not running, and the folders outlive both, so that each
 * new process finds what the killed one left. After the last strike, Run starts both once more and
 * demands progress.
 */
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Kills a device's game, its server or both, again and again, and checks what each comes back with.</summary>
/// <remarks>The seed decides who is killed after how long. Which instruction that hits is up to the machine.</remarks>
internal sealed class KillTrial(SyncMode mode, Random random) : IDisposable
{
    private const string Listening = "Listening on ";

    private readonly TempFolder _gameFolder = new();
    private readonly TempFolder _serverFolder = new();
    private readonly Tally _tally = new();
    private Testimony _testimony = null!;
    private Child? _game;
    private Child? _server;
    private string _serverAddress = "";
    /// <summary>
    /// Counts the lines of the current game already passed on, so that each is heard once; it
    /// starts from 0 with a new game.
    /// </summary>
    private int _heardLines;

    private string ServerDatabase => _serverFolder.PathOf("server.db");

    public static Tally Run(int seed, int kills)
    {
        using var trial = new KillTrial((SyncMode)(seed % 3), Dice.For(seed));
        return trial.Run(kills);
    }

    public void Dispose()
    {
        _game?.Dispose();
        _server?.Dispose();
        _gameFolder.Dispose();
        _serverFolder.Dispose();
    }

    private Tally Run(int kills)
    {
        _testimony = new Testimony(mode, _tally);
        for (var i = 0; i < kills; i++)
            Strike();

        // The last kill has done no harm only if play goes on after it. Ending that play is not counted.
        StartServer();
        StartGame();
        AwaitProgress();
        KillGame();
        if (mode != SyncMode.Local)
            KillServer();
        return _tally;
    }

    private void Strike()
    {
        var victim = mode == SyncMode.Local ? "game" : random.Pick("game", "server", "game and server");
        var isStarting = random.OneIn(3);
        if (isStarting && victim == "server" && _server is null)
        {
            // The server is not awaited here, so the kill may come before it has even printed its
            // address.
            _server = LaunchServer();
            Thread.Sleep(random.Next(500));
        }
        else
        {
            // A game that is already running cannot be caught starting, so such a strike counts as
            // one on play.
            isStarting &= _game is null;
            // The server goes first because StartGame hands its address to the new game.
            StartServer();
            StartGame();
            if (!isStarting)
                AwaitProgress();
            Thread.Sleep(random.Next(isStarting ? 1200 : 400));
        }

        if (victim.Contains("server"))
            KillServer();
        if (victim.Contains("game"))
            KillGame();
        _tally.Add($"kills in {mode} mode");
        _tally.Add($"kills of the {victim}");
        _tally.Add(isStarting ? "kills timed from a start" : "kills timed from play");
    }

    private Child LaunchServer() =>
        new("Ferrowick.Server", "--urls", "http://127.0.0.1:0", "--data-dir", _serverFolder.Path);

    private void StartServer()
    {
        if (mode == SyncMode.Local || _server is not null)
            return;

        _server = LaunchServer();
        // Port 0 lets the system choose a free port, so the address is known only from what the
        // server prints.
        _serverAddress = _server.Await(Listening).Split(Listening)[1];
        _game?.Tell(_serverAddress);
    }

    private void StartGame()
    {
        if (_game is not null)
            return;

        _game = new Child("Ferrowick.Game.Tests", KilledGame.Verb, $"{mode}", _gameFolder.Path, $"{random.Next()}");
        _heardLines = 0;
        // In Local mode this line is empty, but it must still be sent: the game waits for a first
        // line before it plays.
        _game.Tell(_serverAddress);
        _game.Await(Testimony.Starting);
    }

    private void AwaitProgress() =>
        _game!.Await(mode == SyncMode.Local ? Testimony.Saved : Testimony.Scored, fromLine: _game.Lines.Count);

    private void KillGame()
    {
        _game!.Kill();
        // Must come after Kill, which returns once the output is read to its end, and before _game
        // is cleared.
        HearGame();
        _game.Dispose();
        _game = null;
        using var scratch = new TempFolder();
        SavedFiles.CopyIntact(_gameFolder.PathOf("database.sqlite"), scratch);
    }

    private void KillServer()
    {
        _server!.Kill();

        // Its port may go to anybody now.
        _game?.Tell("");
        Assert.DoesNotContain(_server.Lines, line => line.Contains(" fail: "));
        _server.Dispose();
        _server = null;

        using var scratch = new TempFolder();
        var database = SavedFiles.CopyIntact(ServerDatabase, scratch);
        // Catches up with the game's promises first, so that those made just before the server
        // died are checked too.
        HearGame();
        _testimony.AssertKeptIn(database);
    }

    private void HearGame()
    {
        foreach (var line in _game?.Lines.Skip(_heardLines) ?? [])
        {
            _testimony.Hear(line);
            _heardLines++;
        }
    }
}
