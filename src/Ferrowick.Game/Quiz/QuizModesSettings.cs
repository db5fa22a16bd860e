/*
 * Reads the rules of the five playable modes and refuses a file with which one of them could not
 * be played. Load passes Parse to ContentFile.Read; Parse lays the JSON over the defaults, then
 * fetches each mode through For and has FindProblem check it. Settings made with new hold the
 * defaults and have not been through these checks.
 */
using Newtonsoft.Json;
using Tessel.Scenes;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Quiz;

/// <summary>The rule numbers of every mode, kept in the content folder's "quizModes.json".</summary>
public sealed class QuizModesSettings : DataAsset
{
    /// <summary>
    /// The field names are the keys in the file, so renaming a field makes a file with the old key
    /// fail to load.
    /// </summary>
    public QuizModeSettings normalMode = new();
    public QuizModeSettings timeAttackMode = new();
    public QuizModeSettings bestStreakMode = new();
    public QuizModeSettings outOfTimeMode = new();
    public QuizModeSettings survivalMode = new();

    /// <summary>No mode plays by it.</summary>
    public QuizModeSettings endlessMode = new();

    /// <summary>Reads the file. A number that it leaves out keeps its default.</summary>
    /// <exception cref="ContentException">The file is missing or broken, or a mode could not be played.</exception>
    public static QuizModesSettings Load(string contentDirectory) =>
        ContentFile.Read(Path.Combine(contentDirectory, "quizModes.json"), Parse);

    public QuizModeSettings For(QuizMode mode) => mode switch
    {
        QuizMode.Normal => normalMode,
        QuizMode.TimeAttack => timeAttackMode,
        QuizMode.BestStreak => bestStreakMode,
        QuizMode.OutOfTime => outOfTimeMode,
        QuizMode.Survival => survivalMode,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "This mode cannot be played."),
    };

    private static QuizModesSettings Parse(string json)
    {
        var settings = new QuizModesSettings();
        // An unknown key is an error, so a misspelt one cannot quietly leave its default in place.
        // A null is skipped, which keeps the default arrays and modes there for the checks below.
        JsonConvert.PopulateObject(json, settings, new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            NullValueHandling = NullValueHandling.Ignore,
        });
        // Runs from -1 to 3 and relies on the modes being numbered without a gap, since For throws
        // on a number it does not know. It does not reach endlessMode, which stays unchecked.
        for (var mode = QuizMode.Normal; mode < QuizMode.Count; mode++)
        {
            if (FindProblem(mode, settings.For(mode)) is { } problem)
                throw new InvalidDataException($"{mode}: {problem}");
        }

        return settings;
    }

    /// <summary>
    /// Returns the first problem from the top, or null. Empty multipliers would make MultiplierAt
    /// index -1, and PointsFor divides by Duration. The round times count in OutOfTime alone; their
    /// number is compared first, so Min is not called on an empty array.
    /// </summary>
    private static string? FindProblem(QuizMode mode, QuizModeSettings rules) => rules switch
    {
        { Health: < 1 } => "Health must be at least 1",
        { MaxRounds: < 1 } => "MaxRounds must be at least 1",
        { Duration: < 1 } => "Duration must be at least 1",
        { AnswersForStreakIncrease: < 1 } => "AnswersForStreakIncrease must be at least 1",
        { AnswersForGroupIncrease: < 1 } => "AnswersForGroupIncrease must be at least 1",
        { StreakMultiplyers: [] } => "StreakMultiplyers must not be empty",
        _ when mode != QuizMode.OutOfTime => null,
        _ when rules.PerStreakRoundDuration.Length < rules.StreakMultiplyers.Length
            || rules.PerStreakRoundDuration.Min() < 1 =>
            "PerStreakRoundDuration needs a time of at least 1 for each of the StreakMultiplyers",
        _ => null,
    };
}
