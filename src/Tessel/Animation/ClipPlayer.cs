using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>Holds an object's clips and plays one at a time. Disabling or deactivating it stops the clip.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    [NotCopied] private Playback? _playback;

    public List<Clip> Clips { get; } = [];

    /// <summary>The first of the clips.</summary>
    public Clip? DefaultClip => Clips.Count > 0 ? Clips[0] : null;

    /// <summary>Whether the default clip starts each time the player is enabled.</summary>
    public bool PlaysAutomatically { get; set; }

    /// <summary>Whether clips go on while game time is slowed or stopped.</summary>
    public bool UsesRealTime { get; set; }

    public bool IsPlaying => _playback is not null;

    /// <summary>Plays the default clip from its start.</summary>
    public void Play() => Play(DefaultClip?.Name ?? "");

    /// <summary>Plays a clip from its start, in place of any other. A player that is off begins when enabled.</summary>
    public void Play(string clipName)
    {
        if (Clips.Find(candidate => candidate.Name == clipName) is not { } clip)
        {
            Log.Error($"\"{Name}\" has no clip named \"{clipName}\".");
            return;
        }

        _playback = new Playback(clip);
        AnimationSystem.Run(this);

        // Shown at once, or a clip started late in a frame would flash the pose that the last one left.
        clip.Show(0);
    }

    /// <summary>Leaves everything as it is now; the clip's remaining events are not raised.</summary>
    public void Stop() => _playback = null;

    bool IAnimated.Advance()
    {
        if (IsActiveAndEnabled && _playback is { } playback)
            Advance(playback);
        return IsActiveAndEnabled && IsPlaying;
    }

    protected override void OnEnabled()
    {
        if (IsPlaying)
            AnimationSystem.Run(this);
        else if (PlaysAutomatically)
            Play();
    }

    protected override void OnDisabled() => Stop();

    // Any event may stop this playback or start another, so each step first checks that it is still the current one.
    private void Advance(Playback playback)
    {
        var clip = playback.Clip;
        playback.Seconds += AnimationSystem.FrameSeconds(UsesRealTime);
        var isAtEnd = playback.Seconds >= clip.DurationSeconds - Time.ToleranceSeconds;
        clip.Show(isAtEnd ? clip.DurationSeconds : (float)playback.Seconds);
        RaiseEvents(playback, isAtEnd ? double.PositiveInfinity : playback.Seconds + Time.ToleranceSeconds);
        if (isAtEnd && _playback == playback)
            Stop();
    }

    private void RaiseEvents(Playback playback, double untilSeconds)
    {
        var events = playback.Clip.Events;
        while (_playback == playback && playback.NextEvent < events.Count
            && events[playback.NextEvent].AtSeconds <= untilSeconds)
        {
            try
            {
                events[playback.NextEvent++].Raise();
            }
            catch (Exception exception)
            {
                // Whoever waits for the clip's end must still hear of it.
                Log.Exception(exception);
            }
        }
    }

    private sealed class Playback(Clip clip)
    {
        public Clip Clip => clip;

        public double Seconds { get; set; }

        public int NextEvent { get; set; }
    }
}
