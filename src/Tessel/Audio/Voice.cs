using Tessel.Hosting;

namespace Tessel.Audio;

/// <summary>One playing of a sound: steered from the main thread, mixed on the audio thread.</summary>
internal sealed class Voice(Sound sound, float volume)
{
    // A jump in loudness is heard as a click, so even a stop takes up to five milliseconds.
    private const float LargestGainStep = 1 / (0.005f * AudioFormat.SampleRate);

    private readonly ReadOnlyMemory<float> _samples = sound.Samples;
    private volatile float _volume = volume;
    private volatile bool _isStopped;
    private float _gain = volume;
    private int _position;

    /// <summary>When the sound is over by the engine's real-time clock, whether or not a device played it.</summary>
    public double EndSeconds { get; } = Time.RealSeconds + sound.DurationSeconds;

    public bool IsPlaying => !_isStopped && Time.RealSeconds < EndSeconds;

    public void SetVolume(float newVolume) => _volume = newVolume;

    public void Stop() => _isStopped = true;

    /// <summary>Adds the next samples to both channels of the output.</summary>
    public void MixInto(Span<float> output)
    {
        var isStopped = _isStopped;
        if (isStopped && (_gain == 0 || _position == 0))
            return;

        var wantedGain = isStopped ? 0 : _volume;
        var count = Math.Min(output.Length / AudioFormat.ChannelCount, _samples.Length - _position);
        var samples = _samples.Span.Slice(_position, count);
        for (var i = 0; i < samples.Length; i++)
        {
            _gain += Math.Clamp(wantedGain - _gain, -LargestGainStep, LargestGainStep);
            foreach (ref var channel in output.Slice(i * AudioFormat.ChannelCount, AudioFormat.ChannelCount))
                channel += samples[i] * _gain;
        }

        _position += count;
    }
}
