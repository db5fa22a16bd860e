using System.Globalization;

namespace Ferrowick.Server.Boards;

/// <summary>The boards that take scores: the game's, and the one of the framework's sample screen.</summary>
internal static class BoardNames
{
    public const string Main = "mainLeaderboard";

    public const string Sample = "HonorPoints";

    // One board of each for every season, named with its index: "dailyLeaderboard:12".
    private static readonly string[] Seasonal = ["dailyLeaderboard", "bestCrafters"];

    /// <summary>Whether a score may go on the board.</summary>
    /// <remarks>
    /// A season's boards take scores after it has ended too: a client names the board when a run ends, and a run may
    /// end, or its score be sent, seasons later when the game was put away meanwhile. Each season has one name for
    /// each board, so that no other spelling of its index makes a board of its own.
    /// </remarks>
    public static bool TakeScores(string board, int currentSeason) =>
        board is Main or Sample || Seasonal.Any(name => IsSeasonOf(board, name, currentSeason));

    private static bool IsSeasonOf(string board, string name, int currentSeason) =>
        board.Length > name.Length + 1
        && board.StartsWith(name, StringComparison.Ordinal)
        && board[name.Length] == ':'
        && int.TryParse(board.AsSpan(name.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var season)
        && season <= currentSeason
        && board == string.Create(CultureInfo.InvariantCulture, $"{name}:{season}");
}
