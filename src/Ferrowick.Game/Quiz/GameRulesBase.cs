using TesselDI;

namespace Ferrowick.Game.Quiz;

/// <summary>Starts a run by the daily rule set without charging energy for it.</summary>
public class GameRulesBase
{
    /// <summary>The run that was started last.</summary>
    public GuessRecipeQuiz? quizMode;

    public event Action OnGameFinished = delegate { };

    public void StartGameWithRules()
    {
        quizMode = new GuessRecipeQuiz(ContainerHolder.Container.Resolve<GameManager>()!.dailyRunMode);
        quizMode.OnGameFinished += () => OnGameFinished();
        quizMode.StartGame();
    }
}
