/*
 * Plays the game's sounds through one AudioSource on its own object. Wake makes the first player
 * the shared instance and destroys the object of a later one. The On methods all go through Play,
 * while GetVolume and SetVolume go through Apply, which sets both the source's volume and the mute
 * flag. Wake must have run before any of these, since it finds the source.
 */
using Tessel.Audio;
using Tessel.Scenes;
using Tessel.Storage;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Game.Audio;

/// <summary>The one player of the game's sounds. It outlives scene loads, and each sound cuts off the last.</summary>
public sealed class FerrowickAudio : Component
{
    /// <summary>The preference that holds the volume, from 0 to 1.</summary>
    public const string SoundsKey = "Sounds";

    /// <summary>
    /// Holds the first player to wake. Others read it through Instance, which can be null, hence
    /// their null checks.
    /// </summary>
    private static FerrowickAudio? _instance;

    private AudioSource _audioSource = null!;
    private bool _isMuted;

    /// <summary>The player, or null in a scene that has none.</summary>
    public static FerrowickAudio? Instance => _instance.OrNull();

    public Sound? UI_ButtonClick { get; set; }

    public Sound? UI_CraftButtonClick { get; set; }

    public Sound? UI_QuizStart { get; set; }

    public Sound? UI_GetReady { get; set; }

    public Sound? UI_QuizEnd { get; set; }

    public Sound? UI_Success { get; set; }

    public Sound? UI_Fail { get; set; }

    public Sound? UI_FailedRecipe { get; set; }

    public Sound? UI_AdsDisabled { get; set; }

    public void OnButtonClick() => Play(UI_ButtonClick);

    public void OnCraftButtonClick() => Play(UI_CraftButtonClick);

    public void OnQuizStart() => Play(UI_QuizStart);

    public void OnGetReady() => Play(UI_GetReady);

    public void OnQuizEnd() => Play(UI_QuizEnd);

    public void OnSuccess() => Play(UI_Success);

    public void OnFail() => Play(UI_Fail);

    public void OnFailedRecipe() => Play(UI_FailedRecipe);

    public void OnAdsDisabled() => Play(UI_AdsDisabled);

    public void Play(Sound? clip)
    {
        // Leaving here does not touch the source, so a missing sound does not cut off the one that
        // is playing.
        if (_isMuted || clip is null)
            return;

        _audioSource.Sound = clip;
        _audioSource.Play();
    }

    /// <summary>Reads the stored volume and applies it.</summary>
    public float GetVolume()
    {
        // Reading has an effect: the stored volume reaches the source only through this call, so a
        // caller that drops the result still needs it.
        var volume = Preferences.GetFloat(SoundsKey, 1);
        Apply(volume);
        return volume;
    }

    public void SetVolume(float volume)
    {
        Apply(volume);
        Preferences.SetFloat(SoundsKey, volume);
    }

    protected override void Wake()
    {
        // A scene that holds a player of its own may load while the first one lives on. The
        // newcomer leaves before it takes over _instance.
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        _audioSource = SceneObject.Require<AudioSource>();
        SceneObject.KeepAcrossScenes();
    }

    private void Apply(float volume)
    {
        // The volume is a float, so a value within rounding of 0 counts as muted as well.
        _isMuted = VarnokMathf.Approximately(volume, 0);
        _audioSource.Volume = volume;
    }
}
