/*
 * Links the volume slider to the game's audio for as long as the dialog is enabled. Wake injects
 * the Gui that Close needs, OnEnabled shows the current volume, and slider changes are applied at
 * once.
 */
using Ferrowick.Game.Audio;
using Tessel.Scenes;
using Tessel.UI;
using TesselDI;
using VarnokLib.UI;

namespace Ferrowick.Game.Menu;

/// <summary>The dialog with the sound volume.</summary>
public sealed class SettingsScreen : Component
{
    internal Slider _soundSlider = null!;

    [Dependency] private Gui _gui = null!;

    public void SetVolume(float volume) => FerrowickAudio.Instance?.SetVolume(volume);

    public void Close() => _gui.Close(SceneObject);

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    protected override void OnEnabled()
    {
        _soundSlider.ValueChanged += SetVolume;
        // Without an audio instance the slider keeps the value it has.
        if (FerrowickAudio.Instance is { } audio)
            _soundSlider.Value = audio.GetVolume();
    }

    protected override void OnDisabled() => _soundSlider.ValueChanged -= SetVolume;
}
