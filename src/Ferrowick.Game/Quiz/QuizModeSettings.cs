namespace Ferrowick.Game.Quiz;

/// <summary>The rule numbers of one mode.</summary>
public sealed class QuizModeSettings
{
    /// <summary>Not read: the shared logic sets the cost of a run.</summary>
    public int EnergyCost = 10;

    /// <summary>The lives at the start of a run.</summary>
    public int Health = 3;

    /// <summary>The points of a correct answer, before the multiplier and the share for speed.</summary>
    public int BaseScorePerRound = 10;

    public int MaxRounds = 10;

    /// <summary>One clock for the whole run, in place of one for each round.</summary>
    public bool PerRunTimer;

    /// <summary>The seconds on the clock, against which speed is also measured.</summary>
    public int Duration = 30;

    /// <summary>The seconds of a round in <see cref="QuizMode.OutOfTime"/>, by streak level.</summary>
    public int[] PerStreakRoundDuration = [30, 25, 20, 15, 10];

    /// <summary>The seconds that a wrong answer takes off a per-run clock.</summary>
    public float WrongAnswerTimerPenalty;

    /// <summary>The share of an answer's points that depends on the time left.</summary>
    public float AnswerSpeedFactor = 0.7f;

    /// <summary>The correct answers in a row that make one streak level.</summary>
    public int AnswersForStreakIncrease = 1;

    /// <summary>The correct answers in a row that lead to the next progression group.</summary>
    public int AnswersForGroupIncrease = 1;

    /// <summary>The score multiplier by streak; longer streaks keep the last.</summary>
    public int[] StreakMultiplyers = [1, 2, 4, 6, 10];

    /// <summary>The seconds that the extra life adds to a per-run clock.</summary>
    public int SecondsGainAfterContinuation;

    public int MultiplierAt(int streak) => StreakMultiplyers[Math.Min(streak, StreakMultiplyers.Length - 1)];

    /// <summary>The points of a correct answer that follows <paramref name="streak"/> others.</summary>
    public int PointsFor(int streak, float secondsLeft) =>
        (int)((1 - AnswerSpeedFactor + AnswerSpeedFactor * secondsLeft / Duration)
            * (BaseScorePerRound * MultiplierAt(streak)));
}
