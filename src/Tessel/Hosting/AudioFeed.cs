namespace Tessel.Hosting;

/// <summary>Fills a silent buffer with interleaved left and right samples. May be called on any thread.</summary>
public delegate void AudioFeed(Span<float> samples);

/// <summary>The format in which every host pulls sound.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48_000;
    public const int ChannelCount = 2;
}
