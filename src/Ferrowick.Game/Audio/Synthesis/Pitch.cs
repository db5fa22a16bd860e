namespace Ferrowick.Game.Audio.Synthesis;

/// <summary>Equal-tempered pitches, with A4 at 440 Hz.</summary>
internal static class Pitch
{
    // Each letter stands at its number of semitones above C.
    private const string Scale = "C D EF G A B";
    private const int SemitonesUpToA4 = 4 * 12 + 9;

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    /// <summary>The frequency of a name such as "C5", "F#4" or "Bb3".</summary>
    public static double ToHertz(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. var sign, >= '0' and <= '8' and var octave]
            || sign is not ("" or "#" or "b"))
        {
            throw new InvalidDataException($"\"{name}\" is not a pitch.");
        }

        var accidental = sign switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Ratio((octave - '0') * 12 + Scale.IndexOf(letter) + accidental - SemitonesUpToA4);
    }
}
