using Ferrowick.Game.Theme;

namespace Ferrowick.Game.Quiz;

/// <summary>The templates of a run's screens: the rounds, the recipe that was missed and the result.</summary>
internal static class QuizTemplates
{
    public static void Register()
    {
        ScreenTemplates.RegisterScreen<GuessRecipeScreen>(GuessRecipeScreenTemplate.Build);
        ScreenTemplates.RegisterScreen<FailedRecipeScreen>(FailedRecipeScreenTemplate.Build);
        ScreenTemplates.RegisterScreen<ResultScreen>(ResultScreenTemplate.Build);
    }
}
