/*
 * Render makes a buffer that reaches to the end of the last note, and Add mixes each overtone into
 * the stretch that its note covers. Overlapping notes simply sum, whatever the total, because
 * Normalize afterwards scales the whole buffer to the score's peak.
 */
using Tessel.Audio;

namespace Ferrowick.Game.Audio.Synthesis;

/// <summary>Turns a score into samples by adding up fading sine waves.</summary>
internal static class Synthesizer
{
    // Every note ends in silence; one that simply stopped would click.
    private const double ReleaseShare = 0.35;
    /// <summary>
    /// Below this level the rest of an overtone is skipped.
    /// </summary>
    private const double InaudibleLevel = 1e-4;
    /// <summary>
    /// Half a turn per sample is the highest pitch that samples can hold; a faster wave would sound
    /// as a false, lower one.
    /// </summary>
    private const double HighestRadiansPerSample = Math.PI;

    public static float[] Render(Score score)
    {
        // Start and length are rounded apart, just as for the slice below. At 10.6 samples each
        // they give 11 + 11 = 22, whereas rounding the sum 21.2 gives 21 and the slice would
        // overrun.
        var samples = new float[score.Notes.Max(note => ToSamples(note.StartSeconds) + ToSamples(note.LengthSeconds))];
        foreach (var note in score.Notes)
        {
            foreach (var overtone in note.Instrument.Overtones)
                Add(samples.AsSpan(ToSamples(note.StartSeconds), ToSamples(note.LengthSeconds)), note, overtone);
        }

        Normalize(samples, score.Peak);
        return samples;
    }

    private static void Add(Span<float> samples, Note note, Overtone overtone)
    {
        var attackSamples = note.Instrument.AttackSeconds * Sound.SampleRate;
        var releaseSamples = samples.Length * ReleaseShare;
        // The level is multiplied by this once a sample, which makes exactly one half over the
        // samples of a half-life.
        var fade = Math.Pow(0.5, 1 / (overtone.HalfLifeSeconds * Sound.SampleRate));
        // The slide is likewise spread over the samples as a factor: 12 semitones double the
        // frequency by the end of the note.
        var slide = Pitch.Ratio(note.SlideSemitones / samples.Length);

        var level = note.Level * overtone.Level;
        var radiansPerSample = Math.Tau * note.Hertz * overtone.Ratio / Sound.SampleRate;
        var phase = 0.0;
        for (var i = 0; i < samples.Length && level > InaudibleLevel && radiansPerSample < HighestRadiansPerSample; i++)
        {
            // Both ramps are 0 at their outer ends, so the first and the last sample of a note are
            // silent.
            var envelope = Ramp(i / attackSamples) * Ramp((samples.Length - 1 - i) / releaseSamples);
            samples[i] += (float)(Math.Sin(phase) * level * envelope);
            phase += radiansPerSample;
            radiansPerSample *= slide;
            level *= fade;
        }
    }

    private static void Normalize(Span<float> samples, double peak)
    {
        // Starting above zero keeps a silent buffer from dividing by zero; its samples stay 0.
        var loudest = float.Epsilon;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));

        var gain = peak / loudest;
        foreach (ref var sample in samples)
            sample = (float)(sample * gain);
    }

    /// <summary>
    /// A smooth step without corners at either end: 0.25 gives 0.15625, and 0.5 gives 0.5.
    /// </summary>
    private static double Ramp(double progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    private static int ToSamples(double seconds) => (int)Math.Round(seconds * Sound.SampleRate);
}
