using Tessel.Scenes;

namespace Tessel.Audio;

/// <summary>The player's ears. Where there are listeners, sound is heard only while one of them is enabled.</summary>
public sealed class SoundListener : Component
{
    private static Mixer Mixer => Engine.GetSystem<Mixer>();

    protected override void Wake() => Mixer.CountListeners(present: 1);

    protected override void OnEnabled() => Mixer.CountListeners(enabled: 1);

    protected override void OnDisabled() => Mixer.CountListeners(enabled: -1);

    protected override void OnDestroyed() => Mixer.CountListeners(present: -1);
}
