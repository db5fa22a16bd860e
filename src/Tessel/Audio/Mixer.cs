namespace Tessel.Audio;

/// <summary>Sums the playing voices into the host's audio output.</summary>
internal sealed class Mixer : EngineSystem
{
    // A device plays a little behind the clock.
    private const double DeviceLagSeconds = 1;

    // Only the main thread replaces the array, so the audio thread never has to wait for a lock.
    private volatile Voice[] _voices = [];
    private volatile bool _isUnheard;
    private int _presentListeners;
    private int _enabledListeners;

    public Mixer() => Engine.Current.Host.StartAudio(Mix);

    public Voice Play(Sound sound, float volume)
    {
        var voice = new Voice(sound, volume);
        _voices = [.. _voices, voice];
        return voice;
    }

    /// <summary>Notes listeners that came or, with negative numbers, went.</summary>
    public void CountListeners(int present = 0, int enabled = 0)
    {
        _presentListeners += present;
        _enabledListeners += enabled;
        _isUnheard = _presentListeners > 0 && _enabledListeners == 0;
    }

    // Voices are dropped by the clock, not by the audio thread: without a device that thread never runs.
    protected internal override void Animate()
    {
        if (Array.Exists(_voices, IsLongOver))
            _voices = Array.FindAll(_voices, static voice => !IsLongOver(voice));
    }

    protected internal override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            Array.ForEach(_voices, static voice => voice.Stop());
    }

    protected internal override void ShutDown() => Engine.Current.Host.StopAudio();

    private static bool IsLongOver(Voice voice) => Time.RealSeconds > voice.EndSeconds + DeviceLagSeconds;

    private void Mix(Span<float> output)
    {
        foreach (var voice in _voices)
            voice.MixInto(output);
        if (_isUnheard)
            output.Clear();
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }
}
