namespace Ferrowick.Game.Quiz;

/// <summary>The normal run and the four rule sets of the daily challenge. The names are also text keys.</summary>
public enum QuizMode
{
    Normal = -1,
    TimeAttack = 0,
    BestStreak = 1,
    OutOfTime = 2,
    Survival = 3,

    /// <summary>The number of daily rule sets; never played.</summary>
    Count = 4,
}
