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
    /// <remarks>A run that was started before its season ended still scores on that season's boards.</remarks>
    public static bool TakeScores(string board, int currentSeason) =>
        board is Main or Sample
        || Seasonal.Any(name => board == OfSeason(name, currentSeason) || board == OfSeason(name, currentSeason - 1));

    private static string OfSeason(string name, int season) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}:{season}");
}
