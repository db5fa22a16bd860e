namespace Ferrowick.Game.Audio.Synthesis;

/// <summary>A sine wave at a multiple of a note's pitch, which loses half its level at a steady pace.</summary>
internal sealed record Overtone(double Ratio, double Level, double HalfLifeSeconds);

/// <summary>A timbre: how soon a note reaches its full level, and what it is made of.</summary>
internal sealed record Instrument(double AttackSeconds, Overtone[] Overtones);

/// <summary>One pitch on one instrument. Over its length it slides evenly by some semitones.</summary>
internal sealed record Note(
    double StartSeconds,
    double LengthSeconds,
    Instrument Instrument,
    double Hertz,
    double Level,
    double SlideSemitones);

/// <summary>The notes of one sound, and the level that its loudest sample is scaled to.</summary>
internal sealed record Score(double Peak, List<Note> Notes);
