using Tessel.Scenes;

namespace Tessel.Audio;

/// <summary>Plays one sound at a time. It falls silent when it is disabled or the application is paused.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private Voice? _voice;

    public Sound? Sound { get; set; }

    /// <summary>From 0 to 1; a change also reaches the sound that is playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            _voice?.SetVolume(field);
        }
    } = 1;

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Plays <see cref="Sound"/> from its start, cutting off whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Sound is not null && IsActiveAndEnabled)
            _voice = Engine.GetSystem<Mixer>().Play(Sound, Volume);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    // Opening the sound device takes a moment, which is better spent now than at the first click.
    protected override void Wake() => Engine.GetSystem<Mixer>();

    protected override void OnDisabled() => Stop();
}
