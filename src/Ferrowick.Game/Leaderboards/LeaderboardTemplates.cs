using Ferrowick.Game.Theme;

namespace Ferrowick.Game.Leaderboards;

/// <summary>The templates of the boards' screen.</summary>
internal static class LeaderboardTemplates
{
    public static void Register() =>
        ScreenTemplates.RegisterScreen<LeaderboardScreen>(LeaderboardScreenTemplate.Build);
}
