using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Theme;

namespace Ferrowick.Game.Startup;

/// <summary>The list of every template that the game loads by its resource path.</summary>
public static class GameTemplates
{
    /// <summary>Called once, before the first scene. Nothing is built until it is first shown.</summary>
    public static void Register()
    {
        ThemeTemplates.Register();

        // Menu
        MenuTemplates.Register();

        // Quiz
        ScreenTemplates.RegisterScreen<GuessRecipeScreen>(GuessRecipeScreenTemplate.Build);
        ScreenTemplates.RegisterScreen<FailedRecipeScreen>(FailedRecipeScreenTemplate.Build);
        ScreenTemplates.RegisterScreen<ResultScreen>(ResultScreenTemplate.Build);

        // Leaderboards
        ScreenTemplates.RegisterScreen<LeaderboardScreen>(LeaderboardScreenTemplate.Build);

        // Shop
        ShopTemplates.Register();
    }
}
