using Tessel.Hosting;

namespace Tessel.Audio;

/// <summary>A named piece of mono sound. Its samples need not exist until it is first played.</summary>
/// <param name="name">What the sound is called in logs and tests.</param>
/// <param name="makeSamples">Gives <see cref="SampleRate"/> samples a second, each from -1 to 1.</param>
public sealed class Sound(string name, Func<float[]> makeSamples)
{
    public const int SampleRate = AudioFormat.SampleRate;

    private readonly Lazy<float[]> _samples = new(makeSamples);

    public string Name => name;

    public ReadOnlyMemory<float> Samples => _samples.Value;

    public double DurationSeconds => (double)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
