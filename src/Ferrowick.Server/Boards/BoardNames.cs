using System.Globalization;

namespace Ferrowick.Server.Boards;

/// <summary>The boards that take scores: the game's, and the one of the framework's sample screen.</summary>
internal static class BoardNames
{
    public const string Main = "mainLeaderboard";

    public const string Sample = "HonorPoints";

    // One board of each for every season, named with its index: "dailyLeaderboard:12".
    private static readonly string[] Seasonal = ["dailyLeaderboard", "bestCrafters"];

    /// <summary>Whether the board lasts through all seasons.</summary>
    public static bool IsLasting(string board) => board is Main or Sample;

    /// <summary>The season whose board of the game this is, or null if it is none.</summary>
    /// <remarks>A season has one name for each board, so that no other spelling of its index makes a board.</remarks>
    public static int? SeasonOf(string board) =>
        Seasonal.Select(name => SeasonOf(board, name)).FirstOrDefault(season => season is not null);

    private static int? SeasonOf(string board, string name) =>
        board.Length > name.Length + 1
        && board.StartsWith(name, StringComparison.Ordinal)
        && board[name.Length] == ':'
        && int.TryParse(board.AsSpan(name.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var season)
        && board == string.Create(CultureInfo.InvariantCulture, $"{name}:{season}")
            ? season
            : null;
}
