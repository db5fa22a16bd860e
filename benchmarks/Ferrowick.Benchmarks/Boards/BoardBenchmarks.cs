/*
 * Fills a board with as many records as Rows says in a fresh temporary database, then times
 * reading its first fifty and finding the rank of its lowest scorer. FillBoard must run first, as
 * it opens the database and leaves in _lastPlayer the id that RankOfLast looks up. Both benchmarks
 * go through TransactAsync, so their times include the transaction around the read.
 */
using BenchmarkDotNet.Attributes;
using Ferrowick.Server.Boards;
using Ferrowick.Server.Storage;
using S;

namespace Ferrowick.Benchmarks.Boards;

/// <summary>A top list must cost the same however many rows its board has.</summary>
public class BoardBenchmarks
{
    private const string Board = "mainLeaderboard";

    private DirectoryInfo _directory = null!;
    private Database _database = null!;
    private BoardStore _boards = null!;
    private byte[] _lastPlayer = null!;

    [Params(100, 100_000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void FillBoard()
    {
        _directory = Directory.CreateTempSubdirectory("ferrowick-boards-");
        _database = Database.Open(_directory.FullName);
        _boards = new BoardStore(_database);
        _lastPlayer = _database.TransactAsync(() =>
        {
            var random = new Random(1);
            // Starting at 1 leaves room for the zero added afterwards: with Rows at 100, 99 scores
            // from 1 to 4999 go in here, and the zero comes below them all.
            for (var row = 1; row < Rows; row++)
                Add(random.Next(1, 5000));
            return Add(0);
        }).GetAwaiter().GetResult();

        byte[] Add(int score)
        {
            var playerId = Guid.NewGuid().ToByteArray();
            _boards.Register(Board, playerId, score, "Player", socialId: null);
            return playerId;
        }
    }

    [GlobalCleanup]
    public void DeleteBoard()
    {
        // The database is closed first because its folder is deleted next.
        _database.Dispose();
        _directory.Delete(recursive: true);
    }

    [Benchmark]
    public Task<List<LeaderboardRecord>> Top50() =>
        _database.TransactAsync(() => _boards.Range(Board, firstRank: 0, count: 50));

    /// <summary>The dearest rank: finding one counts the rows above it.</summary>
    [Benchmark]
    public Task<LeaderboardRecord?> RankOfLast() => _database.TransactAsync(() => _boards.Find(Board, _lastPlayer));
}
