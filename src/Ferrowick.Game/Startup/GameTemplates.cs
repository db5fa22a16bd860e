using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Theme;

namespace Ferrowick.Game.Startup;

/// <summary>Registers every template that the game loads by its resource path, each feature its own.</summary>
public static class GameTemplates
{
    /// <summary>Called once, before the first scene. Nothing is built until it is first shown.</summary>
    public static void Register()
    {
        ThemeTemplates.Register();

        MenuTemplates.Register();
        QuizTemplates.Register();
        LeaderboardTemplates.Register();
        ShopTemplates.Register();
    }
}
