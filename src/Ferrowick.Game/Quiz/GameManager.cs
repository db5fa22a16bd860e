using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.SharedLogicClient;

namespace Ferrowick.Game.Quiz;

/// <summary>Starts runs, and knows which rule set is the daily challenge.</summary>
public sealed class GameManager : Component
{
    [Dependency] private LeaderboardsController _leaderboars = null!;

    /// <summary>The rule sets take turns, one season each.</summary>
    public QuizMode dailyRunMode => (QuizMode)(_leaderboars.currentSeasonId % (int)QuizMode.Count);

    /// <summary>Starts a run and pays for it. The caller has made sure that there is enough energy.</summary>
    public void StarMode(QuizMode mode)
    {
        var run = new GuessRecipeQuiz(mode);
        run.OnGameFinished += OnCurrentGameFinished;
        run.StartGame();
        SharedLogicCommand.MainModule.StartQuiz();
    }

    /// <summary>Does nothing: the run shows its own result.</summary>
    public void OnCurrentGameFinished()
    {
    }

    /// <summary>Does nothing: a run stops when its screen is closed.</summary>
    public void Exit()
    {
    }

    protected override void Wake()
    {
        Log.Info("GameManager awake");
        SceneObject.KeepAcrossScenes();
        ContainerHolder.Container.BuildUp(this);
    }
}
